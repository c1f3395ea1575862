using Farlane.Core;
using Farlane.Engine.Maths;

namespace Farlane.KillcamQte;

public sealed partial class QTEGui
{
    /// <summary>How the aim marker comes and goes: its fade, its grow-in from a larger ring, its shrink away.</summary>
    public sealed class GUIAnimConfig
    {
        public float fadeInTime = 0.25f;
        public float showAnimsTime = 0.45f;
        public float hideAnimsTime = 0.3f;
        public CurveAnimSimple fadeAnim = new(), sizeAnim = new(), successBarAnim = new();
        public Color progressBarNormalColor = Color.White, progressBarSuccessColor = Color.White;

        /// <summary>The marker's scale as it starts to show, at rest (and at an empty bar), and at a full bar.</summary>
        public float fadeStartSize = 1.8f, minSize = 1f, maxSize = 1.2f;

        public void Reset()
        {
            fadeAnim.Reset();
            sizeAnim.Reset();
            successBarAnim.Reset();
        }
    }

    /// <summary>How a button grows in or shrinks away.</summary>
    public sealed class TapButtonConfig
    {
        public float fadeInTime = 0.3f;
        public CurveAnimSimple sizeAnim = new();
        public float fadeStartSize = 1.6f, minSize = 1f;
    }

    /// <summary>How the aiming part's target circle comes in: shrinking from twice its size while its colour settles.</summary>
    public sealed class Part2CircelConfig
    {
        public CurveAnimSimple sizeAnim = new(), colorAnim = new();
        public Color baseColor = Color.White, passColor = Color.White;
        public float showAnimTime = 0.4f;

        public void Reset()
        {
            sizeAnim.Reset();
            colorAnim.Reset();
        }
    }
}
