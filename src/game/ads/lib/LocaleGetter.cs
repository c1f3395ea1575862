namespace Zelvo.Ads.Internal;

/// <summary>Asks the makers' locale plug-in for the device's locale; without the plug-in there is none.</summary>
public static class LocaleGetter
{
    public const string PluginClass = "com.zelvogames.localegetter.LocaleGetter";

    static AndroidJavaClassCustom? javaClass;
    static bool initialized;

    public static void Init()
    {
        javaClass = new AndroidJavaClassCustom(PluginClass);
        initialized = true;
    }

    public static string? GetLocale()
    {
        if (!initialized) Init();
        return javaClass!.CallStatic<string>("getCurrentLocaleString");
    }
}
