using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>Something on screen that a player could click: its component, its label and where it is.</summary>
public readonly record struct VisibleElement(Component Component, string Label, float X, float Y, float Width, float Height)
{
    /// <summary>The middle of its rectangle, in the logical screen with the origin bottom left.</summary>
    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);
}
