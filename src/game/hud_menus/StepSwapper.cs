using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Input;
using Farlane.Engine.Physics;

namespace Farlane.HudMenus;

/// <summary>
/// A touch area of the boost lesson that moves the lesson to its step when tapped, once: the tap switches the area
/// off until it is armed again. It takes taps only while the game takes input and the boost lesson's touch areas are
/// open; with <see cref="checkAnyKey"/>, any key but Escape counts as a tap while it is armed.
/// </summary>
public sealed class StepSwapper : AbstractButton
{
    public bool checkAnyKey = true;
    public BoostTutStep boostTupStep;
    public Collider2D? col;

    protected override void OnEnabled() => Enable();

    public override void OnUpdate()
    {
        if (col is { Enabled: true } && checkAnyKey && Controls.AnyKeyDown && !Controls.GetKeyDown(Key.Escape)) OnClick(Vector2.Zero);
    }

    public override void OnClick(Vector2 position)
    {
        if (!Global.inputEnabled || !TutorialManager.boostTutControlEnabled) return;
        if (col is not { Enabled: true }) return;
        TutorialManager.ChangeBoostStep(boostTupStep);
        col.Enabled = false;
    }

    public override void OnRelease(Vector2 position) { }

    public override void OnTouchDrag(Vector2 position) { }

    public void Enable()
    {
        if (col is not null) col.Enabled = true;
    }

    public void Disable()
    {
        if (col is not null) col.Enabled = false;
    }
}
