// Put before the vertex stage of every pass.
#define varying out

layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in vec3 vertexNormal;
layout(location = 4) in vec2 vertexSecondUv;

// Passes that draw over one another must agree on depth to the last bit.
invariant gl_Position;

#if defined(SKINNED) || defined(INSTANCED)
layout(std140) uniform Palette { vec4 paletteRows[PALETTE_SIZE * 4]; };

mat3x4 paletteMatrix(int index) { return mat3x4(paletteRows[index * 4], paletteRows[index * 4 + 1], paletteRows[index * 4 + 2]); }
#endif

#if defined(SKINNED)
layout(location = 5) in vec4 vertexBones;
layout(location = 6) in vec4 vertexWeights;

mat4x3 localToWorld()
{
    ivec4 bones = ivec4(vertexBones * 255.0 + 0.5);
    return transpose(paletteMatrix(bones.x) * vertexWeights.x + paletteMatrix(bones.y) * vertexWeights.y
        + paletteMatrix(bones.z) * vertexWeights.z + paletteMatrix(bones.w) * vertexWeights.w);
}
#elif defined(INSTANCED)
mat4x3 localToWorld() { return transpose(paletteMatrix(gl_InstanceID)); }
#else
uniform mat4 engineModel;

mat4x3 localToWorld() { return mat4x3(engineModel); }
#endif

vec3 worldPosition() { return localToWorld() * vec4(vertexPosition, 1.0); }

// By cofactors, which stay right under uneven and negative scale.
vec3 worldNormal()
{
    mat4x3 m = localToWorld();
    mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    return normalize(cofactors * vertexNormal) * (dot(cofactors[0], m[0]) < 0.0 ? -1.0 : 1.0);
}

vec4 toClip(vec3 position) { return worldToClip * vec4(position, 1.0); }

