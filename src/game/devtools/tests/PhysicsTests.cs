using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui.Immediate;

namespace Farlane.Devtools;

/// <summary>
/// The body-step test screen: a slider and SET choose the length of a body step, LOAD opens a scene with it, and two
/// buttons make the root bodies, or every body under them, kinematic or free.
/// </summary>
public sealed class CollidersTest : GuiBehaviour
{
    public const string SetButton = "SET", LoadButton = "LOAD", RootSuffix = " ROOT", ChildSuffix = " child";
    public const float MinStep = 0.005f, MaxStep = 0.1f;

    /// <summary>Set by LOAD, so that the step chosen here carries into the scene it opens.</summary>
    static bool carryStep;

    public float fixedTimeStep = 0.02f;
    public string sceneName = "";
    public bool isKinematic, isKinematicChild;
    public Rigidbody[] rigids = [];

    protected override void OnCreated() => fixedTimeStep = Rigidbody.StepSeconds;

    /// <summary>The game's own bodies keep the usual step: the chosen one lasts only while a test screen holds it.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (carryStep) carryStep = false;
        else Rigidbody.StepSeconds = Engine.Time.Delta;
    }

    protected override void OnGui()
    {
        fixedTimeStep = GUIGrid.HorizontalSlider(fixedTimeStep, 1, 2, (int)(0.8f * Screen.Width), MinStep, MaxStep);
        if (GUIGrid.Button(2, 3, SetButton)) Set();
        if (GUIGrid.Button(1, 7, LoadButton) && sceneName.Length > 0)
        {
            carryStep = true;
            Scenes.LoadAsync(sceneName);
        }
        if (GUIGrid.Button(4, 7, Flag(isKinematic) + RootSuffix)) ToggleRoot();
        if (GUIGrid.Button(5, 7, Flag(isKinematicChild) + ChildSuffix)) ToggleChildren();
    }

    /// <summary>The step in whole thousandths, a tenth of one added first so that a value a hair under one keeps it.</summary>
    public void Set()
    {
        fixedTimeStep = MathF.Floor((fixedTimeStep + 0.0001f) * 1000f) / 1000f;
        Rigidbody.StepSeconds = fixedTimeStep;
    }

    public void ToggleRoot()
    {
        isKinematic = !isKinematic;
        foreach (var body in rigids)
            if (body.IsAlive) body.IsKinematic = isKinematic;
    }

    public void ToggleChildren()
    {
        isKinematicChild = !isKinematicChild;
        foreach (var root in rigids)
        {
            if (!root.IsAlive) continue;
            foreach (var body in root.SceneObject.GetComponentsInChildren<Rigidbody>(includeInactive: true))
                body.IsKinematic = isKinematicChild;
        }
    }

    static string Flag(bool value) => value ? "True" : "False";
}

/// <summary>
/// A trigger that, when a body comes into it, calls the method named <see cref="methodName"/> on <see cref="script"/>
/// and then switches its own object off.
/// </summary>
public sealed class CollisionDetector : Component
{
    public Component? script;
    public string methodName = "";
    public int mask;

    readonly List<Rigidbody> heard = [];

    /// <summary>Bodies carry the news of the triggers they enter; the detector listens to those in its scene when it starts.</summary>
    protected override void OnStart()
    {
        foreach (var body in Scenes.FindAll<Rigidbody>())
        {
            body.TriggerEntered += Entered;
            heard.Add(body);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var body in heard) body.TriggerEntered -= Entered;
        heard.Clear();
    }

    void Entered(Collider trigger)
    {
        if (trigger.SceneObject == SceneObject && IsActiveAndEnabled) OnTriggerEnter();
    }

    /// <summary>Something has come into the trigger.</summary>
    public void OnTriggerEnter()
    {
        if (script.IsAlive) Messages.Invoke(script!, methodName);
        SceneObject.SetActive(false);
    }
}

/// <summary>A trigger handler kept for a test scene; it does nothing with what enters.</summary>
public sealed class TriggerTest : Component
{
    public void OnTriggerEnter(Collider other) { }
}
