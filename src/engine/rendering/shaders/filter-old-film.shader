#shader "Engine/Filter/OldFilm"
#include "filter.glsl"

void main()
{
    vec4 color = picture();
    float still = mod(floor(time * 12.0), 97.0);
    float grain = scatter(mod(floor(evenPlace() * 420.0), 289.0) + still) - 0.5;
    float scratch = step(0.995, scatter(vec2(floor(uv.x * 600.0), still)));
    float shade = smoothstep(0.15, 1.05, brightness(color.rgb)) + 0.08 * grain - 0.2 * scratch + 0.03 * scatter(vec2(still));
    fragColor = vec4(mix(vec3(0.2, 0.12, 0.07), vec3(1.0, 0.92, 0.74), shade * darkCorners(0.7)), color.a);
}
