using Farlane.Engine.Scene;
using Zelvo.Rater.Standard;

namespace Farlane.Online;

/// <summary>The game's rating panel: the question, and the thanks shown after a low rating.</summary>
public sealed class RaterWindow : Component
{
    public SceneObject? raterWindow;
    public SceneObject? thanksWindow;

    /// <summary>0 puts the prompt off, 1 is a low rating, 2 a high one; anything else does nothing.</summary>
    public void RateAction(int i)
    {
        var rater = StandardRaterBase<GameAppRater>.Instance;
        switch (i)
        {
            case 0: rater.NoAction(); break;
            case 1: rater.LowAction(); break;
            case 2: rater.HighAction(); break;
        }
    }

    public void Notnow() => RateAction(0);
    public void HightAction() => RateAction(2);


    public void LowAction()
    {
        raterWindow?.SetActive(false);
        thanksWindow?.SetActive(true);
    }

    public void thanksOK() { }
}
