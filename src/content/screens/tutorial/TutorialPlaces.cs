using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Direction = Farlane.HudMenus.TutorialPositioner.Direction;

namespace Farlane.Content.Screens.Tutorial;

/// <summary>
/// Marks an element of a screen as a place the tutorial can point at and light up. The arrow names the side of the
/// hint box that faces the place; the box stands off the place on the other side.
/// </summary>
public static class TutorialPlaces
{
    /// <summary>
    /// The hint box also stands clear of <paramref name="clearOf"/>, and <paramref name="standOff"/> units farther
    /// off; <paramref name="along"/> slides it along its arrow's edge (-0.5 to 0.5 of the box), away from what lies
    /// beside the place.
    /// </summary>
    public static void Mark(SceneObject o, TutorialElementID id, Direction arrow, bool light = true, SceneObject? clearOf = null, float standOff = 0f, float along = 0f)
    {
        o.Add(new TutorialPositioner
        {
            positionName = id, clearOf = clearOf,
            data = new TutorialPositioner.TutorialCloudSettings { arrowDirection = arrow, standOff = standOff, offset = along },
        });
        if (light) o.Add(new TutorialMask { maskName = id });
    }

    /// <summary>A round HUD control of <paramref name="diameter"/> units under the HUD's camera.</summary>
    public static void MarkHud(SceneObject o, TutorialElementID id, Camera view, float diameter, Direction arrow, bool light = true) =>
        MarkHud(o, id, view, new Vector2(diameter), arrow, light);

    /// <summary>A HUD control of <paramref name="size"/> units, centred on its object, under the HUD's camera.</summary>
    public static void MarkHud(SceneObject o, TutorialElementID id, Camera view, Vector2 size, Direction arrow, bool light = true)
    {
        o.Add(new TutorialPositioner { positionName = id, view = view, size = size, data = new TutorialPositioner.TutorialCloudSettings { arrowDirection = arrow } });
        if (light) o.Add(new TutorialMask { maskName = id, view = view, size = size });
    }
}
