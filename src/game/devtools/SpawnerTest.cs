using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui.Immediate;

namespace Farlane.Devtools;

/// <summary>
/// The spawn test's counters: which spawn spot, spawn group, enemy and player spot to try, each with a "-" and "+"
/// under its label (by 5 with left Shift), and RESTART, which puts the player on the chosen spot. It also carries an
/// orbit camera for a target, which stays idle while it has none.
/// </summary>
public sealed class SpawnerTest : GuiBehaviour
{
    public static SceneObject? actualDino;
    public static Transform? camTarget;
    public static int width, height;
    public static SpawnerTest? instance;
    public static int enemyNR = 2, spawnGNr, sNr, pNr;

    public Camera? cam;
    public SpawnController? spawnController;
    public PlayerSpawnHelper? playerSpawner;
    public Transform? target;
    public float distance = 10f, xSpeed = 250f, ySpeed = 250f, yMinLimit = -20f, yMaxLimit = 80f, zoomSpeed = 120f;
    public float x, y = 10f;

    /// <summary>Mouse counts that make one unit of the look axes.</summary>
    const float CountsPerAxisUnit = 10f;

    protected override void OnCreated()
    {
        instance = this;
        width = Screen.Width;
        height = Screen.Height;
    }

    protected override void OnStart()
    {
        var euler = Angles.ToEuler(Transform.Rotation);
        x = euler.Y;
        y = euler.X;
    }

    public override void OnLateUpdate()
    {
        if (camTarget is { } orbit && orbit.IsAlive && cam is not null)
        {
            distance += Controls.Wheel;
            if (Controls.GetMouseButton(MouseButton.Right))
            {
                x += Controls.MouseDelta.X / CountsPerAxisUnit * xSpeed * 0.02f;
                y += Controls.MouseDelta.Y / CountsPerAxisUnit * ySpeed * 0.02f;
            }
            y = ClampAngle(y, yMinLimit, yMaxLimit);
            var rotation = Angles.FromEuler(y, x, 0f);
            cam.Transform.Rotation = rotation;
            cam.Transform.Position = Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + orbit.Position;
        }
        base.OnLateUpdate();
    }

    /// <summary>An angle brought once into −360..360, then clamped in whole degrees.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(MathF.Truncate(angle), MathF.Truncate(min), MathF.Truncate(max));
    }

    protected override void OnGui()
    {
        var step = Controls.GetKey(Key.LeftShift) ? 5 : 1;
        Column(1, "SNr " + sNr, ref sNr, 1);
        Column(2, "Spawn " + spawnGNr, ref spawnGNr, step);
        Column(3, "ENEMY " + enemyNR, ref enemyNR, step);
        Column(4, "PlSpawn " + pNr, ref pNr, step);
        if (Gui.Button(new GuiRect(ColumnX(1), 2 * height / 11f, width / 11f, height / 12f), "RESTART")) Restart();
    }

    static float ColumnX(int k) => width - k * width / 10f;

    static void Column(int k, string label, ref int counter, int step)
    {
        var x = ColumnX(k);
        Gui.Button(new GuiRect(x, 0, width / 11f, height / 12f), label);
        if (Gui.Button(new GuiRect(x, height / 11f, width / 22f, height / 12f), "-")) counter -= step;
        if (Gui.Button(new GuiRect(x + width / 22f, height / 11f, width / 22f, height / 12f), "+")) counter += step;
    }

    public static void Restart()
    {
        if (actualDino is { } dino && dino.IsAlive) dino.Destroy();
        instance?.playerSpawner?.SpawnPlayer(pNr);
    }
}
