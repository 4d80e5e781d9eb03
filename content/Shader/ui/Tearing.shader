// A picture torn like paper along a ragged edge.
#shader "Osk/ui/Tearing"
#property texture _MainTex
#property vector _Edge = 0 1 0 0    // the way that the edge travels in xy, and how far it has come in z
#blend premultiplied

varying vec2 uv;

#include "ui.glsl"

#vertex
void main()
{
    uv = vertexUv;
    setClipPlace();
    gl_Position = toClip(worldPosition());
}

#fragment
const vec2 screen = vec2(1.78, 1.0);
const vec3 paper = vec3(1.0, 0.973, 0.925);

float zigzag(float x) { return abs(fract(x) - 0.5) - 0.25; }

void main()
{
    vec2 place = (uv - 0.5) * screen;
    float along = dot(place, vec2(-_Edge.y, _Edge.x));
    float ragged = 0.12 * zigzag(along * 2.3) + 0.04 * zigzag(along * 9.1) + 0.014 * zigzag(along * 31.0);
    float reach = dot(abs(_Edge.xy), screen * 0.5) + 0.1;
    float inside = dot(place, _Edge.xy) + ragged - mix(-reach, reach, _Edge.z);

    float rim = 0.022 + 0.03 * zigzag(along * 5.7);
    vec3 color = mix(paper, texture(_MainTex, uv).rgb, smoothstep(rim, rim + 0.002, inside));
    vec4 shadow = vec4(0.0, 0.0, 0.0, 0.3 * smoothstep(-0.05, 0.0, inside));
    fragColor = mix(shadow, vec4(color, 1.0), smoothstep(0.0, 0.002, inside)) * clipOpacity();
}
