#shader "Engine/Filter/Arcade"
#include "filter.glsl"

void main()
{
    vec2 fromMiddle = uv - 0.5;
    vec2 bulged = 0.5 + fromMiddle * (0.98 + 0.22 * dot(fromMiddle, fromMiddle));
    vec2 fringe = vec2(0.002, 0.0);
    vec3 color = vec3(texture(_MainTex, bulged + fringe).r, texture(_MainTex, bulged).g, texture(_MainTex, bulged - fringe).b);
    float lines = 0.92 + 0.14 * sin(bulged.y * 800.0 + time * 4.0);
    vec2 tube = smoothstep(0.5, 0.494, abs(bulged - 0.5));
    fragColor = vec4(color * lines * darkCorners(0.4) * tube.x * tube.y, 1.0);
}
