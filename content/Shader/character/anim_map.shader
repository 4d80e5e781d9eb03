// Crowds: a vertex's place comes from a map with a column for each vertex and a row for each frame, bottom up.
#shader "Osk/character/anim_map"
#property texture _AnimMap

#ifdef INSTANCED
uniform float _AnimFrame[MAX_INSTANCES];
#define FRAME _AnimFrame[gl_InstanceID]
#else
uniform float _AnimFrame;
#define FRAME _AnimFrame
#endif

#define MAP_PLACE ((vec2(gl_VertexID, 0.0) + 0.5) / vec2(textureSize(_AnimMap, 0)) + vec2(0.0, FRAME))
#define worldPosition() (localToWorld() * vec4(textureLod(_AnimMap, MAP_PLACE, 0.0).xyz, 1.0))
#include "character.shader"
#shadow off
