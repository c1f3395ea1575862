namespace Farlane.Online;

/// <summary>
/// The names of the client's requests, by which a test marks one with a fault. A server function is marked by its
/// own name, such as "SubmitScore".
/// </summary>
public static class BackendCalls
{
    public const string Login = "Login";
    public const string TitleData = "TitleData";
    public const string AccountInfo = "AccountInfo";
    public const string DisplayName = "DisplayName";
    public const string Time = "Time";
    public const string Inventory = "Inventory";
    public const string AddCurrency = "AddCurrency";
    public const string SubtractCurrency = "SubtractCurrency";

    /// <summary>A link of any kind of identity, the user name and password included.</summary>
    public const string Link = "Link";

    public const string Unlink = "Unlink";
    public const string FacebookLogin = "FacebookLogin";
}
