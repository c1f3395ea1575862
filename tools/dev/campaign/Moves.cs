using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;

namespace Farlane.Dev.Campaign;

/// <summary>
/// The bot's hands and patience: clicks and keys through <see cref="PlayerInput"/>, and waits that give up with a
/// <see cref="CampaignStuckException"/> once their time is out, so that no wait of the campaign can hang it.
/// </summary>
static class Moves
{
    public static readonly Vector2 ScreenMiddle = new(960f, 540f);

    /// <summary>Steps until <paramref name="condition"/> holds; stuck after <paramref name="seconds"/> of game time.</summary>
    public static IEnumerable<object?> Until(Func<bool> condition, float seconds, string what)
    {
        var limit = (int)(seconds * Time.StepsPerSecond);
        for (var began = GameTime.Now; !condition();)
        {
            if (GameTime.Since(began) >= limit) throw new CampaignStuckException(what);
            yield return null;
        }
    }

    public static IEnumerable<object?> Pause(float seconds) => GameTime.Steps((int)(seconds * Time.StepsPerSecond));

    /// <summary>A click at <paramref name="at"/>, and the steps for the press and the release to land.</summary>
    public static IEnumerable<object?> Click(Vector2 at)
    {
        PlayerInput.Click(at);
        yield return null;
        yield return null;
    }

    public static IEnumerable<object?> Press(Key key)
    {
        PlayerInput.Press(key);
        yield return null;
        yield return null;
    }

    /// <summary>Plays a one-step answer at once: a click or a key press whose release the next step carries.</summary>
    public static void PlayOut(IEnumerable<object?>? answer)
    {
        if (answer is null) return;
        using var e = answer.GetEnumerator();
        e.MoveNext();
    }

    /// <summary>Clicks the element labelled <paramref name="label"/> once it shows; stuck if it does not within the seconds given.</summary>
    public static IEnumerable<object?> ClickOn(string label, float seconds = Scenario.ElementTimeoutSeconds)
    {
        VisibleElement? found = null;
        foreach (var x in Until(() => (found = VisibleElements.Find(label)) is not null, seconds, $"for \"{label}\" to show")) yield return x;
        foreach (var x in Click(found!.Value.Centre)) yield return x;
    }

    /// <summary>The element labelled <paramref name="label"/> inside <paramref name="root"/>, if one shows.</summary>
    public static VisibleElement? FindIn(SceneObject root, string label)
    {
        VisibleElement? hit = null;
        foreach (var element in VisibleElements.All())
            if ((element.Label == label || element.Component.Name == label) && Within(element.Component.SceneObject, root)) hit = element;
        return hit;
    }

    static bool Within(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }

    /// <summary>Runs <paramref name="moves"/> to their end, or to the first stuck wait, which <paramref name="stuck"/> is told.</summary>
    public static IEnumerable<object?> Guarded(IEnumerable<object?> moves, Action<string> stuck)
    {
        using var e = moves.GetEnumerator();
        while (true)
        {
            try
            {
                if (!e.MoveNext()) yield break;
            }
            catch (CampaignStuckException waiting)
            {
                stuck(waiting.Message);
                yield break;
            }
            yield return e.Current;
        }
    }

    /// <summary>The words on screen now, for a report of where the bot got stuck.</summary>
    public static string Screen()
    {
        var labels = new List<string>();
        foreach (var element in VisibleElements.All())
            if (!string.IsNullOrWhiteSpace(element.Label) && !labels.Contains(element.Label)) labels.Add(element.Label);
        return string.Join(" | ", labels.Take(ShownLabels));
    }

    const int ShownLabels = 40;
}
