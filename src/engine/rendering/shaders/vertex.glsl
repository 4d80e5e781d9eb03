// Put before the vertex stage of every pass.
#define varying out

#ifdef MORPHED
layout(location = 0) in vec3 vertexRestingPosition;
#define vertexPosition morphed(0)
#else
layout(location = 0) in vec3 vertexPosition;
#endif
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColor;
#ifdef MORPHED
layout(location = 3) in vec3 vertexRestingNormal;
#define vertexNormal morphed(1)
#else
layout(location = 3) in vec3 vertexNormal;
#endif
layout(location = 4) in vec2 vertexSecondUv;

// Passes that draw over one another must agree on depth to the last bit.
invariant gl_Position;

#if defined(SKINNED) || defined(INSTANCED)
// Rows of four floats; a matrix is three of them, transposed.
uniform samplerBuffer enginePalette;
uniform int enginePalettePlace;

vec4 paletteRow(int row) { return texelFetch(enginePalette, row); }

mat3x4 paletteMatrix(int row) { return mat3x4(paletteRow(row), paletteRow(row + 1), paletteRow(row + 2)); }
#endif

#if defined(SKINNED)
layout(location = 5) in vec4 vertexBones;
layout(location = 6) in vec4 vertexWeights;

// Each instance has a row that says where its bones and its own values start, and where its weighted shapes start and how many.
ivec4 instancePlaces() { return ivec4(paletteRow(enginePalettePlace + gl_InstanceID)); }

// What the renderer gives each instance besides its bones, such as the colours of a joined figure's parts.
vec4 instanceValue(int index) { return paletteRow(instancePlaces().y + index); }

#ifdef MORPHED
uniform samplerBuffer engineShapes;

vec3 morphedPosition, morphedNormal;
bool isMorphed = false;

// Adds what the instance's weighted shapes move the vertex by, once for both the position and the normal.
void morph()
{
    if (isMorphed)
        return;

    ivec4 places = instancePlaces();
    morphedPosition = vertexRestingPosition;
    morphedNormal = vertexRestingNormal;
    for (int i = 0; i < places.w; i++)
    {
        // The shape's first vertex, its number of vertices, the row of its first offsets, and its weight.
        vec4 shape = paletteRow(places.z + i);
        int vertex = gl_VertexID - int(shape.x);
        if (vertex >= 0 && vertex < int(shape.y))
        {
            int row = int(shape.z) + vertex * 2;
            morphedPosition += shape.w * texelFetch(engineShapes, row).xyz;
            morphedNormal += shape.w * texelFetch(engineShapes, row + 1).xyz;
        }
    }

    isMorphed = true;
}

vec3 morphed(int normal)
{
    morph();
    return normal == 0 ? morphedPosition : morphedNormal;
}
#endif

mat4x3 localToWorld()
{
    int first = instancePlaces().x;
    ivec4 bones = first + ivec4(vertexBones * 255.0 + 0.5) * 3;
    return transpose(paletteMatrix(bones.x) * vertexWeights.x + paletteMatrix(bones.y) * vertexWeights.y
        + paletteMatrix(bones.z) * vertexWeights.z + paletteMatrix(bones.w) * vertexWeights.w);
}
#elif defined(INSTANCED)
mat4x3 localToWorld() { return transpose(paletteMatrix(enginePalettePlace + gl_InstanceID * 3)); }
#else
uniform mat4 engineModel;

mat4x3 localToWorld() { return mat4x3(engineModel); }
#endif

#if !defined(SKINNED)
// Only skinned draws have values of their own; white leaves a colour as it is.
vec4 instanceValue(int index) { return vec4(1.0); }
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

