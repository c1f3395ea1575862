namespace Farlane.Engine.Physics;

/// <summary>Receives the triangles whose boxes meet a query box; returning false ends the walk.</summary>
internal interface ITriangleQuery
{
    bool Visit(int slot);
}
