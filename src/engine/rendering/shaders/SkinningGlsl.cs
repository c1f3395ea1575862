namespace Farlane.Engine.Rendering.Shaders;

/// <summary>
/// The include "farlane/transform": the vertex attributes and <c>ToWorld</c>, which skins (SKINNED), turns quads to
/// the camera (BILLBOARD) or applies the object's matrix. Bones come as three columns each, from bind space to world.
/// </summary>
static class SkinningGlsl
{
    public const string Name = "farlane/transform";

    public static readonly string Source = $$"""
        layout(location = 0) in vec3 a_Position;
        layout(location = 1) in vec3 a_Normal;
        layout(location = 2) in vec4 a_Color;
        layout(location = 3) in vec2 a_Uv0;
        layout(location = 4) in vec2 a_Uv1;
        layout(location = 5) in vec4 a_Tangent;
        uniform mat3 _NormalMatrix;
        #ifdef SKINNED
        layout(location = 6) in vec4 a_BoneIndices;
        layout(location = 7) in vec4 a_BoneWeights;
        uniform vec4 _Bones[{{SkinnedMeshRenderer.MaxBones * 3}}];

        vec3 SkinPoint(int b, vec4 p)
        {
            return vec3(dot(_Bones[b * 3], p), dot(_Bones[b * 3 + 1], p), dot(_Bones[b * 3 + 2], p));
        }
        #endif

        // The vertex in world space, with its normal.
        void ToWorld(out vec3 worldPos, out vec3 worldNormal)
        {
        #if defined(SKINNED)
            vec4 p = vec4(a_Position, 1.0);
            vec4 n = vec4(a_Normal, 0.0);
            ivec4 b = ivec4(a_BoneIndices + 0.5);
            vec4 w = a_BoneWeights;
            worldPos = SkinPoint(b.x, p) * w.x + SkinPoint(b.y, p) * w.y + SkinPoint(b.z, p) * w.z + SkinPoint(b.w, p) * w.w;
            worldNormal = SkinPoint(b.x, n) * w.x + SkinPoint(b.y, n) * w.y + SkinPoint(b.z, n) * w.z + SkinPoint(b.w, n) * w.w;
        #elif defined(BILLBOARD)
            vec3 origin = (_ObjectToWorld * vec4(0.0, 0.0, 0.0, 1.0)).xyz;
            float sx = length(_ObjectToWorld[0].xyz);
            float sy = length(_ObjectToWorld[1].xyz);
            worldPos = origin + _CameraRight * a_Position.x * sx + _CameraUp * a_Position.y * sy;
            worldNormal = -_CameraForward;
        #else
            worldPos = (_ObjectToWorld * vec4(a_Position, 1.0)).xyz;
            worldNormal = _NormalMatrix * a_Normal;
        #endif
            float len = length(worldNormal);
            worldNormal = len > 1e-6 ? worldNormal / len : vec3(0.0, 1.0, 0.0);
        }
        """;
}
