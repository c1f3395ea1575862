using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>A stretch beside an attack path marked in a map; the game keeps its data but gives it to no enemy.</summary>
public sealed class AttackSlot : Component
{
    public Transform? start;
    public Transform? end;
    public int enemyQueued;
    Vector3 _slotPosition;
    public Transform? debugObj;

    /// <summary>Setting it moves the marker there too.</summary>
    public Vector3 slotPosition
    {
        get => _slotPosition;
        set
        {
            _slotPosition = value;
            if (debugObj is not null) debugObj.Position = value;
        }
    }
}
