using System.Collections;
using Farlane.Data;
using Farlane.Engine.Animation;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Profile;

namespace Farlane.Online;

/// <summary>
/// The games-service sign-in popup. It counts sessions of its own and offers the sign-in on the first two and on
/// every even one from the fourth, while the device is online, until the player chose to sign in or asked never to
/// be asked.
/// </summary>
public sealed class Login : Component
{
    public const string SessionKey = "SessionGame";
    public const string DontAskKey = "dontAskMe1";
    public const string SelectPrefsVersionKey = "selectPrefsVersion";
    public const string ServicesLoginKey = "PlayGameServicesLogin";
    public const string SlideIn = "SlideInTopPopup";
    public const string SlideOut = "SlideOutTopPopup";

    public bool popupLogin;
    public bool popupCloud;
    public bool dontAskMe;
    public bool selectPrefsVersion;

    /// <summary>True while the player has never chosen to sign in.</summary>
    public bool PlayGameServicesLogin;

    public int Session;
    public SceneObject? loginPopupObject;
    public bool loginAction;
    ClipPlayer? anim;

    protected override void OnCreated()
    {
        var store = Prefs.Store;
        Session = store.GetInt(SessionKey) + 1;
        anim = SceneObject.GetComponent<ClipPlayer>();
        dontAskMe = store.GetInt(DontAskKey) != 0;
        selectPrefsVersion = store.GetInt(SelectPrefsVersionKey) != 0;
        PlayGameServicesLogin = store.GetInt(ServicesLoginKey) == 0;
        var online = Device.IsConnected();
        popupLogin = OffersOnSession(Session) && !dontAskMe && online && PlayGameServicesLogin;
        popupCloud = selectPrefsVersion;
        store.SetInt(SessionKey, Session);
        store.Save();
    }

    /// <summary>Sessions 1 and 2, then every even one from 4.</summary>
    public static bool OffersOnSession(int session) => session is 1 or 2 || session >= 4 && session % 2 == 0;

    /// <summary>Slides the popup in, waits for the player's answer, slides it out and goes on to the profile.</summary>
    public IEnumerator isPopup()
    {
        if (popupLogin)
        {
            anim?.Play(SlideIn);
            while (popupLogin) yield return Wait.Seconds(0.5f);
            anim?.Play(SlideOut);
            yield return Wait.Seconds(1f);
        }
        loginPopupObject?.Destroy();
        var online = Device.IsConnected();
        if (!Global.prefsLoaded && !PlayGameServicesLogin && online) GooglePlayManager.SignIn(PlayerPrefsController.firstSilent);
        else if (!Global.prefsLoaded && !(online && loginAction && GooglePlayManager.IsSignedIn())) PlayerPrefsController.LoadPrefs();
        yield return null;
    }

    public void ClickNoLogin() => popupLogin = false;

    public void ClickLogin()
    {
        loginAction = true;
        Prefs.Store.SetInt(ServicesLoginKey, 1);
        PlayerPrefsController.firstSilent = true;
        GooglePlayManager.SignIn(PlayerPrefsController.firstSilent);
        popupLogin = false;
    }
}
