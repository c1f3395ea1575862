namespace Farlane.Online;

/// <summary>An identity of another service linked to an account of the embedded backend.</summary>
sealed class BackendIdentity
{
    public string id = "";

    /// <summary>The name or e-mail the other service gives beside the id; empty when it gives none.</summary>
    public string detail = "";
}
