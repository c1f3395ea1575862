/*
 * Registers three developer templates: a column of buttons, a list of bundles and the row that
 * list repeats. Buttons takes its captions and actions from a DebugAssetBundles component and adds
 * two of its own. List and Row build their widgets first, catch the parts they need on the way and
 * hand them to the component that updates them.
 */
using System.Numerics;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Zelvo.AssetBundles;

namespace Farlane.Content.Screens.Devtools;

/// <summary>
/// The developer's bundle screens: the buttons that drive the bundle manager and the content update by hand, and the
/// list of the bundles asked for with their progress. Only a game started with --developer opens them.
/// </summary>
public static class BundleDebugScreens
{
    public const string ButtonsTemplate = DebugAssetBundles.TemplatePath;
    public const string RowTemplate = "AssetBundlesDebug/DebugBundleItem";
    const int SortingOrder = 900;

    public static void Register()
    {
        Templates.Register(ButtonsTemplate, Buttons);
        Templates.Register(DebugBundleItemList.TemplatePath, List);
        Templates.Register(RowTemplate, Row);
    }

    static SceneObject Buttons()
    {
        var root = new SceneObject(ButtonsTemplate);
        var tool = root.AddComponent<DebugAssetBundles>();
        // The component has to exist before this line, since its own Buttons supply the captions
        // and presses. The result is a list so that two more can be appended.
        var buttons = tool.Buttons.Select(b => Widgets.Button(b.Caption, b.Press).Height(72)).ToList();
        // Asks for the opposite of what is on screen. With no list yet the pattern fails and the
        // argument is true; an active list gives false, and one that exists but is hidden gives
        // true again.
        buttons.Add(Widgets.Button("Bundle list", static () => AssetBundleManager.DebugListToggle(!(AssetBundleManager.debugList is { } list && list.SceneObject.ActiveSelf))).Height(56));
        buttons.Add(Widgets.Button("Content update", GameDataHolder.DownloadAllData).Height(56));
        Widgets.Screen(SortingOrder, Widgets.Panel(16, Widgets.Column(8, [.. buttons]))
            .At(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(300, 760))).Build(root.Transform);
        return root;
    }

    static SceneObject List()
    {
        // These are filled by the With callbacks as the widgets are built, so they may be read
        // only after Build has returned; used earlier they would still be null.
        Text? ready = null, space = null;
        RectTransform? rows = null;
        var screen = Widgets.Screen(SortingOrder,
            Widgets.Panel(16,
                Widgets.Title("Bundles"),
                Widgets.Label("NOT READY").With(o => ready = o.GetComponentInChildren<Text>()),
                Widgets.Label("").With(o => space = o.GetComponentInChildren<Text>()),
                Widgets.Column(4).Flexible(1f, 1f).With(o => rows = o.Require<RectTransform>()))
            .At(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(620, 760))).Build();
        screen.Name = DebugBundleItemList.TemplatePath;
        screen.Add(new DebugBundleItemList { bundleItem = Templates.Get(RowTemplate), tf = rows, readyDisplay = ready, spaceDisplay = space });
        return screen;
    }

    static SceneObject Row()
    {
        // Caught the same way as in List, and handed to the row's component once the row is built.
        Text? name = null, downloaded = null, progress = null;
        Slider? slider = null;
        Image? status = null;
        var row = Widgets.Row(8,
            Widgets.Picture(null).Size(16, 16).With(o => status = o.Require<Image>()),
            Widgets.Label("").Width(260).With(o => name = o.GetComponentInChildren<Text>()),
            Widgets.Label("").Width(100).With(o => downloaded = o.GetComponentInChildren<Text>()),
            Widgets.Slider(0, 1, 0, static _ => { }).Width(120).With(o => slider = o.GetComponentInChildren<Slider>()),
            Widgets.Label("").Width(50).With(o => progress = o.GetComponentInChildren<Text>())).Height(36).Build();
        row.Add(new DebugBundleItem { nameDisplay = name, downloadedDisplay = downloaded, progressDisplay = progress, progressSlider = slider, downloadingStatus = status });
        return row;
    }
}
