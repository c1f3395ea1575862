using Farlane.Engine.Scene;
using Zelvo.ProjectPluginParameters;

namespace Zelvo.Other.Info;

/// <summary>The makers' privacy policy, kept on their web server; the server's host is a plug-in parameter.</summary>
public sealed class PrivacyPolicy : Component
{
    public const string HostKey = "privacy_policy_host";
    public const string Path = "/privacy_policy.txt";

    /// <summary>The policy's address, or empty while no host is configured.</summary>
    public static string url =>
        ParameterManager.Instance.Has(HostKey) && ParameterManager.Instance.Get(HostKey) is { Length: > 0 } host ? "https://" + host + Path : "";
}
