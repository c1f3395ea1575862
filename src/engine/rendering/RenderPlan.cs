namespace Farlane.Engine.Rendering;

/// <summary>
/// The scene side of a picture, decided without any graphics API: which cameras draw, in what order, and what each
/// sees. A backend calls <see cref="Build"/> once a picture and walks its views by index.
/// </summary>
public sealed class RenderPlan
{
    readonly List<Camera> cameras = [];
    readonly List<CameraView> views = [];
    int count;

    public int Count => count;

    public CameraView this[int index] => views[index];

    public void Build()
    {
        Camera.CollectForPicture(cameras);
        var renderers = Renderer.All;
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].CanDraw) renderers[i].PrepareDraw(Camera.Main?.Transform.Position ?? default);
        foreach (var camera in cameras)
            foreach (var renderer in camera.Held)
                if (!renderer.IsDestroyed && !renderer.IsActiveAndEnabled && renderer.CanDraw) renderer.PrepareDraw(camera.Transform.Position);
        count = 0;
        foreach (var camera in cameras)
        {
            if (views.Count == count) views.Add(new CameraView());
            views[count++].Build(camera, renderers);
        }
    }
}
