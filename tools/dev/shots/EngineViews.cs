using System.Numerics;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Dev;

/// <summary>
/// The engine's own pictures, each at every desktop size (the size ends the name): a lit, shadowed morning with
/// idling raptors and a smoking campfire; a signboard showing a second camera's picture through a render texture; and
/// the interface sample with every widget over that same morning.
/// </summary>
static class EngineViews
{
    public const string ScenePrefix = "engine-scene";
    public const string TexturePrefix = "engine-texture";

    /// <summary>Long enough for the smoke to rise into a column and the panels to finish easing in.</summary>
    const float SettleSeconds = 3f;

    [Registers]
    static void Register()
    {
        foreach (var size in ShotSize.Allowed)
        {
            Shots.Register($"{ScenePrefix}-{size}", static () => Morning(), SettleSeconds, size);
            Shots.Register($"{TexturePrefix}-{size}", Signboard, SettleSeconds, size);
            Shots.Register($"{SampleScreen.ViewName}-{size}", Interface, SettleSeconds, size);
        }
    }

    /// <summary>The demo morning with two of the game's raptors where its walkers would stand, out of step.</summary>
    public static RenderDemoScene.Handles Morning(bool monitor = true) =>
        RenderDemoScene.Build(monitor: monitor, spawn: static (i, at, heading) => RaptorIdle.Spawn(at, heading, startSeconds: i * 1.7f));

    static void Signboard()
    {
        var scene = Morning();
        var screen = scene.Signboard;
        var eye = scene.Main.Transform;
        eye.Position = screen.TransformPoint(new Vector3(1.2f, 2.2f, -5.5f));
        eye.LookAt(screen.TransformPoint(new Vector3(0, 1.9f, 0)));
    }

    static void Interface()
    {
        Morning(monitor: false);
        SampleScreen.Build();
    }
}
