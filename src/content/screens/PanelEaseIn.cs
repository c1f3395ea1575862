using System.Numerics;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens;

/// <summary>
/// Eases a panel in whenever it is shown: it fades up and settles from slightly small, over a frozen hunt too. A
/// panel that is mirrored (a flipped popup background), before or while it settles, stays mirrored.
/// </summary>
public sealed class PanelEaseIn : Component
{
    public const float Seconds = 0.18f;
    const float StartScale = 0.94f;

    float size;

    protected override void OnEnabled()
    {
        var group = GetComponent<CanvasGroup>() ?? SceneObject.Add(new CanvasGroup());
        Tweens.StopOwnedBy(SceneObject);
        group.Alpha = 0f;
        Resize(StartScale);
        Tweens.Float(() => group.Alpha, a => group.Alpha = a, 1f, Seconds).WithEase(Ease.OutQuad).OwnedBy(SceneObject);
        Tweens.Float(() => size, Resize, 1f, Seconds).WithEase(Ease.OutBack).OwnedBy(SceneObject);
    }

    void Resize(float scale)
    {
        size = scale;
        var facing = Transform.LocalScale.X < 0f ? -1f : 1f;
        Transform.LocalScale = new Vector3(facing * scale, scale, 1f);
    }
}
