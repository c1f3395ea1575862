using System.Numerics;
using Farlane.Content.Modelling;

namespace Farlane.Content.Creatures;

/// <summary>
/// A species' bones as the clip baker reads them: each bone's rest pose against its parent and in model space, and
/// the path a clip track names it by below the creature's root.
/// </summary>
internal sealed class Rig
{
    public Rig(Species species, Skeleton skeleton)
    {
        Species = species;
        Count = skeleton.Count;
        Names = new string[Count];
        Paths = new string[Count];
        Parents = new int[Count];
        RestPosition = new Vector3[Count];
        RestRotation = new Quaternion[Count];
        RestLocalPosition = new Vector3[Count];
        RestLocalRotation = new Quaternion[Count];
        for (var i = 0; i < Count; i++)
        {
            var bone = skeleton[i];
            Names[i] = bone.Name;
            Parents[i] = bone.Parent;
            Paths[i] = bone.Parent < 0 ? bone.Name : Paths[bone.Parent] + "/" + bone.Name;
            RestPosition[i] = bone.Position;
            RestRotation[i] = bone.Rotation;
            var parentRotation = bone.Parent < 0 ? Quaternion.Identity : skeleton[bone.Parent].Rotation;
            var parentPosition = bone.Parent < 0 ? Vector3.Zero : skeleton[bone.Parent].Position;
            var inverse = Quaternion.Conjugate(parentRotation);
            RestLocalPosition[i] = Vector3.Transform(bone.Position - parentPosition, inverse);
            RestLocalRotation[i] = Quaternion.Normalize(inverse * bone.Rotation);
        }
    }

    public Species Species { get; }
    public int Count { get; }
    public string[] Names { get; }
    public string[] Paths { get; }
    public int[] Parents { get; }
    public Vector3[] RestPosition { get; }
    public Quaternion[] RestRotation { get; }
    public Vector3[] RestLocalPosition { get; }
    public Quaternion[] RestLocalRotation { get; }

    /// <summary>The bone's index, or -1 when this body has no such bone.</summary>
    public int Find(string name) => Array.IndexOf(Names, name);

    public int Require(string name)
    {
        var index = Find(name);
        if (index < 0) throw new KeyNotFoundException($"Species \"{Species.Name}\" ({Species.Plan}) has no bone \"{name}\", which its motion needs.");
        return index;
    }

    /// <summary>The chain Name1, Name2, ... as far as it goes: tails, whose length differs by plan.</summary>
    public int[] Chain(string stem)
    {
        var found = new List<int>();
        for (var i = 1; Find(stem + i) is var bone && bone >= 0; i++) found.Add(bone);
        return [.. found];
    }
}
