namespace Farlane.Hit;

/// <summary>Which side a query carries between spaces: the ray into the mesh's space, or the mesh's vertices into the world.</summary>
public enum WhatToTransform
{
    ray = 0,
    mesh = 1,
}
