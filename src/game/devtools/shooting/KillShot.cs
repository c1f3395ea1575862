using Farlane.Engine.Animation;
using Farlane.Engine.Ui.Immediate;
using Farlane.Weapons;

namespace Farlane.Devtools;

/// <summary>One button that plays the long kill: through the rifle's own kill-cam, or by the cameras' and muzzle's triggers.</summary>
public sealed class KillShot : GuiBehaviour
{
    public Animator? animMuzzle;
    public Animator? animCams;
    public Weapon? weapon;
    public bool killCamShot;

    protected override void OnGui()
    {
        if (!Gui.Button(new GuiRect(80, 80, 80, 80), "klik")) return;
        if (killCamShot) weapon?.KillCamShot();
        else
        {
            animCams?.SetTrigger("KillStart");
            animMuzzle?.SetTrigger("KillStartM");
        }
    }
}
