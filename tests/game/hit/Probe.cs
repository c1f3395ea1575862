using Farlane.Hit;

namespace Farlane.Tests.Game.Hit;

/// <summary>
/// A mesh target with no mesh: it "hits" at its own distance along any ray, counts the questions it is asked, and may
/// fail in its worker step, so the registry's own rules can be watched apart from any triangle.
/// </summary>
sealed class Probe : MeshTarget
{
    public float distance;
    public bool outside, failsInWorker;
    public int rayCasts, preSteps, workerSteps, postSteps;

    public override bool RayCast(HitRay ray, float d, ref MeshHitInfo hitInfo)
    {
        rayCasts++;
        hitInfo = new MeshHitInfo { hitDistance = distance, meshTarget = this };
        return true;
    }

    public override void PreProcessRCMT(HitRay ray, float d)
    {
        preSteps++;
        toProcess = !outside;
    }

    public override void RayCastRCMT(HitRay ray, float d)
    {
        workerSteps++;
        toProcess = false;
        if (failsInWorker) throw new InvalidOperationException("a broken probe");
        oM.hitInfo.hitDistance = distance;
        toProcess = true;
    }

    public override bool PostProcessRCMT(ref MeshHitInfo hitInfo)
    {
        postSteps++;
        oM.hitInfo.meshTarget = this;
        hitInfo = oM.hitInfo;
        return true;
    }
}
