using System.Numerics;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens;

/// <summary>Eases a panel in whenever it is shown: it fades up and settles from slightly small, over a frozen hunt too.</summary>
public sealed class PanelEaseIn : Component
{
    public const float Seconds = 0.18f;
    const float StartScale = 0.94f;

    protected override void OnEnabled()
    {
        var group = GetComponent<CanvasGroup>() ?? SceneObject.Add(new CanvasGroup());
        Tweens.StopOwnedBy(SceneObject);
        group.Alpha = 0f;
        Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        Tweens.Float(() => group.Alpha, a => group.Alpha = a, 1f, Seconds).WithEase(Ease.OutQuad).OwnedBy(SceneObject);
        Tweens.Scale(Transform, Vector3.One, Seconds).WithEase(Ease.OutBack).OwnedBy(SceneObject);
    }
}
