using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Profile;
using Zelvo.ProjectPluginParameters;

namespace Zelvo.Other.Info;

/// <summary>
/// The privacy-policy window: the policy downloaded from the makers' web server, or the built-in copy when there is
/// no server, no connection or an error, as a column of paragraphs of which four are shown at a time. Once the
/// player has closed it after the text was shown, the accepted marker is stored and it never asks again; only a
/// player who asks to read the policy again (<see cref="Reread"/>) sees it once more.
/// </summary>
public sealed class PrivacyPolicy : Component
{
    public const string HostKey = "privacy_policy_host";
    public const string Path = "/privacy_policy.txt";
    public const string TemplateName = "Prefabs/PrivacyPolicy";
    public const string BuiltInText = "PrivacyPolicy";
    public const string ParagraphBreak = "\r\n\r\n";
    public const int VisibleParagraphs = 4;

    /// <summary>How long the connection check and the download each may take before the built-in copy is shown.</summary>
    public const double RequestTimeoutSeconds = 10;

    const float SlideGap = 20f;

    public bool persistent;
    public bool doneGenerating;
    public string textErrorConnection = "No internet connection.";
    public string textErrorUnexpected = "Unexpected error occurred.";
    public const string Marker = "tavrunek";
    public string playerPrefsMarker = Marker;
    public Text? initialTextObject;
    public Text? errorTextObject;
    public SceneObject? startButton;
    public RectTransform? progressBar;
    public RectTransform? contentRect;
    public StoppableScroll? stoppableScroll;
    public Func<Transform, Text>? paragraphTemplate;
    public SceneObject? scroll;
    public float sumHeight;
    public SceneObject? eventSystem;
    public Vector2 scrollRectSize;
    public Vector2 scrollrectPosition;
    public readonly List<RectTransform> paragraphsObjs = [];
    public readonly List<float> sizes = [];
    public int currentMin;
    public int currentMax = VisibleParagraphs - 1;

    /// <summary>The policy's text was put on screen, so closing the window now means the player has seen it.</summary>
    public bool TextShown { get; private set; }

    public static event Action<bool>? onClosed;
    public static event Action<bool>? onShow;

    /// <summary>The policy's address, or empty while no host is configured.</summary>
    public static string url =>
        ParameterManager.Instance.Has(HostKey) && ParameterManager.Instance.Get(HostKey) is { Length: > 0 } host ? Address(host) : "";

    /// <summary>
    /// The policy travels over https; only a server on this machine itself, as a developer runs one, is asked in
    /// plain http.
    /// </summary>
    static string Address(string host) =>
        (Uri.TryCreate("http://" + host + Path, UriKind.Absolute, out var local) && local.IsLoopback ? "http://" : "https://") + host + Path;

    /// <summary>Opens the window on the interface, unless the player accepted the policy already.</summary>
    public static PrivacyPolicy? Open()
    {
        if (GetPrefsStatic()) return null;
        var window = Templates.Instantiate(TemplateName).Require<PrivacyPolicy>();
        window.Show();
        return window;
    }

    /// <summary>
    /// Opens the window again for a player who asks for the policy after accepting it: the same text to read, which
    /// this time does not close itself at once.
    /// </summary>
    public static PrivacyPolicy Reread()
    {
        PrivacyPolicy window;
        openingToReread = true;
        try
        {
            window = Templates.Instantiate(TemplateName).Require<PrivacyPolicy>();
        }
        finally
        {
            openingToReread = false;
        }
        window.Show();
        return window;
    }

    static bool openingToReread;

    /// <summary>Opened by <see cref="Reread"/>: the accepted marker keeps the window open.</summary>
    public bool rereading { get; private set; }

    static bool GetPrefsStatic() => DistributedPrefs.Local.GetInt(Marker, 0) != 0;

    protected override void OnCreated()
    {
        rereading = openingToReread;
        if (persistent) SceneObject.KeepAcrossScenes();
        if (GetPrefs() && !rereading) Close();
    }

    public void Show()
    {
        onShow?.Invoke(true);
        if (GetPrefs() && !rereading)
        {
            Close();
            return;
        }
        startButton?.SetActive(false);
        StartRoutine(CheckAndShow());
    }

    IEnumerator CheckAndShow()
    {
        var address = url;
        if (address.Length == 0)
        {
            // No server to ask: the built-in copy is the policy, and nothing went wrong.
            initialTextObject?.SceneObject.SetActive(false);
            yield return StartRoutine(BuildParagraphs(BuiltIn()));
            scroll?.SetActive(true);
            yield break;
        }
        var check = WebRequest.Get(address, timeoutSeconds: RequestTimeoutSeconds);
        yield return check;
        if (check.Succeeded) yield return StartRoutine(Download(address));
        else
        {
            ShowError(textErrorConnection);
            yield return StartRoutine(BuildParagraphs(BuiltIn()));
        }
    }

    IEnumerator Download(string address)
    {
        var request = WebRequest.Get(address, timeoutSeconds: RequestTimeoutSeconds);
        progressBar?.SceneObject.SetActive(true);
        startButton?.SetActive(false);
        initialTextObject?.SceneObject.SetActive(false);
        while (!request.IsDone)
        {
            SetProgress(request.BytesExpected > 0 ? (float)request.BytesReceived / request.BytesExpected : 0f);
            yield return null;
        }
        progressBar?.SceneObject.SetActive(false);
        if (request.Error is null) yield return StartRoutine(BuildParagraphs(request.Text));
        else
        {
            ShowError(textErrorUnexpected);
            yield return StartRoutine(BuildParagraphs(BuiltIn()));
        }
        scroll?.SetActive(true);
    }

    /// <summary>The bar's handle, its first child, spans the share of the policy received so far.</summary>
    void SetProgress(float progress)
    {
        if (progressBar is null || progressBar.Transform.ChildCount == 0) return;
        var handle = progressBar.Transform.GetChild(0).SceneObject.Require<RectTransform>();
        handle.AnchorMax = new Vector2(Math.Clamp(progress, 0f, 1f), handle.AnchorMax.Y);
    }

    void ShowError(string text)
    {
        if (errorTextObject is not null)
        {
            errorTextObject.SceneObject.SetActive(true);
            errorTextObject.Content = text;
        }
        initialTextObject?.SceneObject.SetActive(false);
    }

    static string BuiltIn() => Resources.Load<TextAsset>(BuiltInText)?.Text ?? "";

    /// <summary>One paragraph a piece between blank lines; the first four are shown.</summary>
    IEnumerator BuildParagraphs(string text)
    {
        var pieces = text.Split(ParagraphBreak);
        if (contentRect is null || paragraphTemplate is null) yield break;
        contentRect.SceneObject.SetActive(true);
        for (var i = 0; i < pieces.Length; i++)
        {
            var paragraph = paragraphTemplate(contentRect.Transform);
            paragraph.Content = pieces[i];
            Canvases.ForceUpdate();
            var rect = paragraph.SceneObject.Require<RectTransform>();
            paragraphsObjs.Add(rect);
            sizes.Add(rect.Rect.Height);
            sumHeight += rect.Rect.Height;
            if (i >= VisibleParagraphs) paragraph.SceneObject.SetActive(false);
        }
        Canvases.ForceUpdate();
        contentRect.AnchoredPosition += new Vector2(0f, contentRect.Rect.Height * -0.5f);
        doneGenerating = true;
        TextShown = true;
    }

    public override void OnUpdate()
    {
        if (Controls.GetKeyDown(Key.Escape))
        {
            Close();
            return;
        }
        if (!doneGenerating || contentRect is null) return;
        scrollRectSize = contentRect.Rect.Size;
        scrollrectPosition = contentRect.AnchoredPosition;
        if (scrollrectPosition.Y >= scrollRectSize.Y * 0.5f && currentMax < paragraphsObjs.Count - 1)
        {
            currentMax++;
            paragraphsObjs[currentMax].SceneObject.SetActive(true);
            paragraphsObjs[currentMin].SceneObject.SetActive(false);
            Canvases.ForceUpdate();
            contentRect.AnchoredPosition -= new Vector2(0f, SlideGap + sizes[currentMin] * 0.5f + sizes[currentMax] * 0.5f);
            currentMin++;
            stoppableScroll?.StopDrag();
        }
        if (MathF.Floor(scrollrectPosition.Y) <= MathF.Floor(scrollRectSize.Y * -0.5f) && currentMin >= 1)
        {
            currentMin--;
            paragraphsObjs[currentMax].SceneObject.SetActive(false);
            paragraphsObjs[currentMin].SceneObject.SetActive(true);
            Canvases.ForceUpdate();
            contentRect.AnchoredPosition += new Vector2(0f, SlideGap + sizes[currentMin] * 0.5f + sizes[currentMax] * 0.5f);
            currentMax--;
            stoppableScroll?.StopDrag();
        }
    }

    /// <summary>
    /// Closes the window. The policy counts as accepted only when its text was on screen: leaving while it was still
    /// on its way, by the back key or otherwise, asks again next time.
    /// </summary>
    public void Close()
    {
        if (!SceneObject.IsAlive || SceneObject.IsDestroying) return;
        onClosed?.Invoke(true);
        if (TextShown) SetPrefs();
        eventSystem?.Transform.SetParent(null);
        SceneObject.Destroy();
    }

    public void ShowPopup()
    {
        if (GetPrefs()) Close();
        else SceneObject.SetActive(true);
    }

    public bool CheckPrefs() => GetPrefs();
    public bool GetPrefs() => DistributedPrefs.Local.GetInt(playerPrefsMarker, 0) != 0;

    public void SetPrefs()
    {
        DistributedPrefs.Local.SetInt(playerPrefsMarker, 1);
        DistributedPrefs.Local.Save();
    }

    public void SetPrefsPolicy(int value)
    {
        DistributedPrefs.SetInt(playerPrefsMarker, value);
        DistributedPrefs.Save();
    }
}
