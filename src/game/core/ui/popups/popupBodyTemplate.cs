using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>The rectangle of a popup's body template, with a layout aid that sets it at the world origin.</summary>
public sealed class popupBodyTemplate : Component
{
    public RectTransform? rectTransform;

    /// <summary>Takes the body's own rectangle, puts it at the world origin and logs where it ended up.</summary>
    public void SetBodyTransform()
    {
        rectTransform = GetComponent<RectTransform>();
        if (rectTransform is null) return;
        rectTransform.Transform.Position = Vector3.Zero;
        Log.Info($"Popup body {SceneObject.Name} at {rectTransform.Transform.Position}");
    }
}
