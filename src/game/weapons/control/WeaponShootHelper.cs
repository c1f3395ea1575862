using System.Numerics;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.HudMenus;

namespace Farlane.Weapons;

/// <summary>Mounts the scope model of the gun's scope level on its slot, and switches the scope's fake glass.</summary>
public sealed class WeaponShootHelper : Component
{
    const string JamEvent = "ReceiverQTEReloadDisable";

    /// <summary>A scope model stands on its slot turned this way; its content is turned back so it lies along the bore.</summary>
    public static readonly Quaternion ScopeMountRotation = Angles.FromEuler(-90f, 0f, 0f);

    public Transform[] scopePivot = [];
    public SceneObject? currentScope;
    public int currentScopeID;
    public Scope? scope;
    public Transform? gunRoot;
    public Transform? gunBarrel;
    public Vector3 basePos;
    public Vector3 barrelRootTransform;
    public AnimationClip? reloadClip;
    public float reloadClipLenght;
    public float reloadJamMoment;

    public static string ScopeResource(int scopeId) => $"Scope{scopeId}/Scope";

    /// <summary>
    /// Puts the scope with <paramref name="scopeID"/> on slot <paramref name="scopeSlot"/>. A scope id without a model
    /// is logged and the rifle carries no scope, so a wrong table row cannot stop the mission from loading.
    /// </summary>
    public void SetScope(int scopeSlot, int scopeID)
    {
        if (scopeID == currentScopeID && currentScope.IsAlive) return;
        if (currentScope.IsAlive) currentScope!.Destroy();
        currentScope = null;
        scope = null;
        if ((uint)scopeSlot >= (uint)scopePivot.Length)
            throw new ArgumentOutOfRangeException(nameof(scopeSlot), $"{Name}: scope slot {scopeSlot} does not exist; the rifle has {scopePivot.Length}.");
        if (Resources.Load<Template>(ScopeResource(scopeID)) is not { } template)
        {
            Log.Error($"[WeaponShootHelper] {Name}: there is no scope model \"{ScopeResource(scopeID)}\"; the rifle goes without a scope.");
            return;
        }
        var pivot = scopePivot[scopeSlot];
        var made = template.Instantiate(pivot);
        // The scope is drawn with the rifle it sits on, by the rifle's own camera.
        GlobalHelper.SetLayerRecursively(made, pivot.SceneObject.Layer);
        made.Transform.SetLocalPose(Vector3.Zero, ScopeMountRotation);
        made.Transform.LocalScale = Vector3.One;
        currentScope = made;
        currentScopeID = scopeID;
        scope = made.GetComponent<Scope>();
        if (scope is null) return;
        // The HUD's blend ring follows this lens up to the eye, and the lens shows the rig's picture through the scope.
        if (GameGUI.instance.IsAlive && scope.fakeGlass.IsAlive && scope.addonTop is not null)
            GameGUI.instance!.SetScopeBlendTarget(scope.fakeGlass!.Transform, scope.addonTop);
        if (CameraHolder.instance.IsAlive && CameraHolder.instance!.fakeScopeRT is { } picture) scope.SetFakeMatRT(picture);
    }

    /// <summary>Shows or hides the scope's fake glass, when the scope has one.</summary>
    public void ChangeScopeState(bool state)
    {
        if (scope.IsAlive && scope!.fakeGlass.IsAlive) scope.fakeGlass!.SetActive(state);
    }

    /// <summary>Moves the gun so that its barrel lands on <paramref name="cameraPosition"/>.</summary>
    public void MoveGunToPos(Vector3 cameraPosition)
    {
        if (gunRoot is null || gunBarrel is null) return;
        basePos = gunRoot.Position;
        barrelRootTransform = cameraPosition - gunBarrel.Position;
        gunRoot.Position += barrelRootTransform;
    }

    public void ResetGunPos()
    {
        if (gunRoot is not null) gunRoot.Position = basePos;
    }

    /// <summary>Reads the reload clip's length and when in it the QTE may no longer jam the reload.</summary>
    public void CalculateJamPos()
    {
        if (reloadClip is null) return;
        reloadClipLenght = reloadClip.Length;
        foreach (var clipEvent in reloadClip.Events)
            if (clipEvent.Name == JamEvent)
            {
                reloadJamMoment = clipEvent.Time;
                return;
            }
    }
}
