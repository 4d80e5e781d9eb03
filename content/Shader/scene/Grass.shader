// Plants that bend, the more the higher above their origin: in the map's wind, in gusts, and away from the player.
#shader "Osk/scene/Grass"
#property color _BaseColor = 1 1 1 1
#property float _Bend = 0.3

uniform float _TotalTime;
uniform vec4 _PlayerPos;
uniform vec4 _WindDirection;
uniform vec4 _Wind_VertexColor;

vec3 bent(vec3 position, vec3 root)
{
    const float trodden = 1.2;
    vec3 away = root - _PlayerPos.xyz;
    vec2 push = away.xz / (length(away.xz) + 0.01) * saturate(trodden - length(away)) * 3.0;
    vec2 wind = _Wind_VertexColor.xz + _WindDirection.xz * (0.7 + 0.3 * sin(_TotalTime * 3.0 + root.x + root.z));
    return position + vec3(push + wind, 0.0).xzy * max(position.y - root.y, 0.0) * _Bend;
}

#define worldPosition() bent(localToWorld() * vec4(vertexPosition, 1.0), localToWorld()[3])
#include "toon.shader"
#cull off
