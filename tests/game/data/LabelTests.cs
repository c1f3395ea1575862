/*
 * Exercises the text labels on text meshes and on the canvas, along with the language switch that
 * refreshes them. Ship registers the texts and font groups and selects English, after which Mesh
 * and Rich build a label on a fresh scene object. Tests fill a label by id, by id with parameters
 * or with ready text, then compare its content, face and size. Language and font are shared static
 * state, so a test that switches language runs a step before it checks the labels already on
 * screen.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Data;

public class LabelTests
{
    /// <summary>English and Danish texts, and the two font groups: the main one in the regular face, the other condensed at 0.9.</summary>
    static void Ship()
    {
        Headless.Boot();
        // Rows with a blank size_mod count as factor 1, while "big" has 1.25 in both languages, so
        // its factor does not change with a switch.
        Resources.RegisterText("Raw/language_characters", "short_name\tunique_characters\nen\tabc\ndk\tabc\n");
        Resources.RegisterText("Raw/Translations - en", "string_id\tstring\tsize_mod\nrounds\tRounds\t\nbig\tBig\t1.25\nkills\tKill {0}\t\n");
        Resources.RegisterText("Raw/Translations - dk", "string_id\tstring\tsize_mod\nrounds\tSkud\t\nbig\tStor\t1.25\nkills\tDræb {0}\t\n");
        foreach (var (group, font, size) in new[] { (StringManager.MainFontGroup, Font.Regular, 1f), (StringManager.FakeFontGroup, Font.CondensedBold, 0.9f) })
        {
            var name = FontSwapper.TemplatePrefix + group;
            // The template builds a new object on each request, so instances do not share a
            // FontSwapper.
            Templates.Register(name, () =>
            {
                var root = new SceneObject(name);
                root.Add(new FontSwapper { font = font, sizeOverride = size });
                return root;
            });
        }
        StringManager.currentLoadedLangId = "";
        // The switch comes last because it relies on the texts and font templates registered
        // above.
        StringManager.SwitchTo("en");
        Headless.Steps(1);
    }

    /// <summary>A text mesh at half scale, in the condensed face at 40, and its label, created with <paramref name="set"/> applied.</summary>
    static StringLabel Mesh(Action<StringLabel>? set = null)
    {
        var o = new SceneObject("label");
        // The half scale is the label's starting size; group, language and text factors are
        // multiplied onto it.
        o.Transform.LocalScale = new Vector3(0.5f);
        o.Add(new Text { Content = "before", Font = Font.CondensedBold });
        var mesh = o.Add(new TextMesh { FontSize = 40 });
        var label = new StringLabel { display = mesh };
        // The settings go in before the label is added, since adding it to an active object
        // already enables it. A label with refreshOnEnable fills itself at that moment and would
        // miss anything set later.
        set?.Invoke(label);
        return o.Add(label);
    }

    static StringLabelRich Rich(string id = "")
    {
        var o = new SceneObject("rich");
        o.Add(new Text { Content = "before", Size = 30f });
        // The id is given at construction so that it is there when the label is added.
        return o.Add(new StringLabelRich { id = id });
    }

    [Fact]
    public void A_text_mesh_takes_the_face_in_force_and_scales_by_the_group_the_language_and_the_text() => Isolated.Run(() =>
    {
        Ship();
        // The language factor is entered for Danish only, so English shows the text factor alone:
        // 0.5 * 1.25 = 0.625.
        var label = Mesh(static l => l.languageAltFontSizeOvverides.Add("dk", 0.8f));
        label.RefreshWithId("big");
        Assert.Equal("Big", label.display!.Content);
        Assert.Same(Font.Regular, label.display.Font);
        Assert.Equal(0.5f * 1.25f, label.Transform.LocalScale.X, 4);

        StringManager.SwitchTo("dk");                          // 0.9 for the group, 0.8 for the language, 1.25 for the text: 0.9 in all
        Headless.Steps(1);
        Assert.Equal("Stor", label.display.Content);
        Assert.Same(Font.CondensedBold, label.display.Font);
        // The factors apply to the starting scale of 0.5 and give 0.45. Applied to the 0.625 left
        // by English they would give 0.5625, so repeated switches must not compound.
        Assert.Equal(0.5f * 0.9f, label.Transform.LocalScale.X, 4);

        // With an override size the object's own scale drops out: 0.01 * 40 / 80 is 0.005, and the
        // Danish group factor makes it 0.0045. This label has no language factor of its own.
        var fixedSize = Mesh(static l => { l.useOverrideSize = true; l.altFontSizeOverride = 40; });
        fixedSize.UpdateText("12");
        Assert.Equal(0.01f * 40 / 80 * 0.9f, fixedSize.Transform.LocalScale.X, 5);

        // A label bound to the main font keeps its face and its scale. The text factor is still
        // looked up from the id and stored, but not applied to the scale.
        var kept = Mesh(static l => l.usesOnlyMainFont = true);
        kept.UpdateTextAndSize("Stor", "big");
        Assert.Equal((Font.CondensedBold, 0.5f, 1.25f), (kept.display!.Font, kept.Transform.LocalScale.X, kept.textSizeMod));
    });

    [Fact]
    public void A_missing_id_keeps_a_text_mesh_as_it_was_and_shows_a_mark_on_a_canvas_label() => Isolated.Run(() =>
    {
        Ship();
        var mesh = Mesh();
        // A plain refresh leaves the mesh's old text in place, unlike the canvas label below and
        // unlike a parameter fill, which shows the mark on both kinds.
        mesh.RefreshWithId("missing");
        Assert.Equal("before", mesh.display!.Content);
        var rich = Rich();
        rich.RefreshWithId("missing");
        Assert.Equal("#ARGH", rich.GetText());

        // Both kinds of label go through the same sequence by way of delegates, which shows that
        // filling with parameters behaves alike on them.
        foreach (var (show, read) in new (Action<string, object[]>, Func<string>)[]
        {
            (mesh.RefreshWithParams, () => mesh.display.Content),
            (rich.RefreshWithParams, rich.GetText),
        })
        {
            show("kills", [3]);
            Assert.Equal("Kill 3", read());
            show("", [4]);                                     // no id: the text stays, only the face is checked
            Assert.Equal("Kill 3", read());
            show("missing", [4]);
            Assert.Equal("#ARGH", read());
            // A text that expects a parameter but gets none throws, rather than falling back to
            // the mark.
            Assert.Throws<FormatException>(() => show("kills", []));
        }
        // The colour is wrapped around the inserted parameter only, not around the whole text.
        Assert.Equal("Kill <color=#FF8000>3</color>", mesh.getRefreshWithParams("kills", "#FF8000", 3));
        Assert.Equal("Kill <color=red>7</color>", rich.getRefreshWithParams("kills", "red", 7));
        Assert.Equal("#ARGH", rich.getRefreshWithParams("", "red", 7));
        Assert.Equal("#ARGH", rich.GetText());                 // returned, never shown
    });

    /// <summary>A canvas label whose display takes no text but the failure mark.</summary>
    sealed class RefusingLabel : StringLabelRich
    {
        protected override void Show(string text)
        {
            // Letting the failure mark through matters: if it were refused too, the label's
            // fallback would throw as well.
            if (text != FailedText) throw new InvalidOperationException("the display takes no text");
            base.Show(text);
        }
    }

    [Fact]
    public void A_found_text_that_fails_to_show_gives_way_to_the_failure_mark() => Isolated.Run(() =>
    {
        Ship();
        var o = new SceneObject("refusing");
        o.Add(new Text { Content = "before" });
        var label = o.Add(new RefusingLabel { id = "big" });
        // This mark differs from the "#ARGH" of a missing id, so a failed display can be told from
        // an unknown text. The size factor of the found text is kept all the same.
        Assert.Equal("#FOARGH", label.GetText());
        Assert.Equal(1.25f, label.GetTextSizeMod());
    });

    [Fact]
    public void Canvas_labels_keep_their_template_size_and_compute_what_the_factors_ask() => Isolated.Run(() =>
    {
        Ship();
        var rich = Rich("big");
        rich.languageAltFontSizeOvverides.Add("en", 0.5f);
        rich.RefreshWithId("big");
        // The display's own size is not touched. GetFontSize only computes the wanted size, here
        // 30 * 0.5 * 1.25 = 18.75, cut to 18.
        Assert.Equal(30f, rich.display!.Size);
        Assert.Equal((int)(30f * 0.5f * 1.25f), rich.GetFontSize());
        rich.useOverrideSize = true;
        rich.altFontSizeOverride = 50;
        // The override replaces the template's 30 as the base: 50 * 0.5 * 1.25 = 31.25, cut to 31.
        Assert.Equal((int)(50 * 0.5f * 1.25f), rich.GetFontSize());
        // The ready text is shown as given, while the id supplies the size factor and is stored. A
        // blank size_mod brings the factor back from 1.25 to 1.
        rich.UpdateTextAndSize("ready", "rounds");
        Assert.Equal((1f, "ready", "rounds"), (rich.textSizeMod, rich.GetText(), rich.id));
        rich.SetAlpha(0.2f);
        // On a canvas label the alpha read back stays at 1 whatever was set just before.
        Assert.Equal(1f, rich.GetAlpha());
    });

    [Fact]
    public void Rescaling_turns_a_set_font_size_into_scale() => Isolated.Run(() =>
    {
        Headless.Boot();
        var label = Mesh();
        label.Rescale();
        // The size of 40 moves into the scale against a text size of 80: 0.5 * 40 / 80 = 0.25.
        // FontSize becomes 0, which is why a second call finds nothing left to convert and cannot
        // shrink the label again.
        Assert.Equal((0, 80f, 0.25f), (label.display!.FontSize, label.display.Text.Size, label.Transform.LocalScale.X));
        label.Rescale();
        Assert.Equal(0.25f, label.Transform.LocalScale.X);
    });

    [Fact]
    public void A_label_enabled_again_after_a_switch_registers_again_and_shows_the_new_language_at_once() => Isolated.Run(() =>
    {
        Ship();
        var label = Mesh(static l => { l.id = "rounds"; l.refreshOnEnable = true; });
        // The count is taken with the label already registered, so disabling must lower it by one
        // and enabling must restore it exactly.
        var before = LangChangeHandler.Count;
        Assert.Equal("Rounds", label.display!.Content);
        label.SceneObject.SetActive(false);
        Assert.Equal(before - 1, LangChangeHandler.Count);
        StringManager.SwitchTo("dk");
        Headless.Steps(1);
        Assert.Equal("Rounds", label.display.Content);         // a disabled label is not refreshed
        // No step follows, because the label has to catch up with the language while it is being
        // enabled.
        label.SceneObject.SetActive(true);
        Assert.Equal(before, LangChangeHandler.Count);
        Assert.Equal("Skud", label.display.Content);
    });

    /// <summary>
    /// How a label was last filled, and what it shows once the language changes under its open screen: the id's text,
    /// filled again with the parameters it was last filled with, as a ready text leaves the id as it was.
    /// </summary>
    [Fact]
    public void A_label_filled_with_parameters_fills_the_new_language_with_them() => Isolated.Run(static () =>
    {
        Ship();
        // A refill by id drops the stored parameters, a ready text leaves both id and parameters
        // in force, and a cleared label stays empty through the switch.
        foreach (var (after, shown) in new[] { ("", "Dræb 3"), ("by id", "Skud"), ("ready text", "Dræb 3"), ("cleared", "") })
        {
            // The previous pass ended in Danish, so each pass returns to English before it builds
            // its labels.
            StringManager.SwitchTo("en");
            Headless.Steps(1);
            var mesh = Mesh();
            var rich = Rich();
            foreach (var (withParams, byId, ready, clear) in new (Action<string, object[]>, Action<string>, Action<string>, Action)[]
            {
                (mesh.RefreshWithParams, mesh.RefreshWithId, mesh.UpdateText, mesh.Clear),
                (rich.RefreshWithParams, rich.RefreshWithId, rich.RefreshText, rich.Clear),
            })
            {
                withParams("kills", [3]);
                if (after == "by id") byId("rounds");
                if (after == "ready text") ready("ready");
                if (after == "cleared") clear();
            }
            StringManager.SwitchTo("dk");
            Headless.Steps(1);
            // The case name stands on both sides only so that a failure message tells which case
            // broke.
            Assert.Equal((after, shown, shown), (after, mesh.display!.Content, rich.GetText()));
        }
    });

    [Fact]
    public void The_language_button_is_greyed_and_names_the_language_it_would_switch_to() => Isolated.Run(() =>
    {
        Ship();
        var o = new SceneObject("language");
        // The object stays inactive while button, label and switcher are wired together, so none
        // of them wakes with a reference missing.
        o.SetActive(false);
        var words = new SceneObject("label", o.Transform);
        words.Add(new Text());
        var button = o.Add(new UIButton { labelDisplay = words.Add(new StringLabelRich()) });
        var switcher = o.Add(new LangSwitcher { button = button });
        o.SetActive(true);
        Assert.False(button.IsEnabled());
        Assert.Equal(LangSwitcher.langText(), button.labelDisplay!.GetText());
        switcher.Switch();                                     // English to the device's language, which is English here
        Assert.Equal("en", StringManager.currentLangId);
        // From Danish the offered language is English, so the caption names the target of the
        // switch and not the language in use.
        StringManager.SwitchTo("dk");
        Assert.Equal("English", LangSwitcher.langText());
    });
}
