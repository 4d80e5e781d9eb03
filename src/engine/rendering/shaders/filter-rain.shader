#shader "Engine/Filter/Rain"
#include "filter.glsl"

void main()
{
    vec4 color = picture();
    fragColor = vec4(mix(overcast(color.rgb, 0.8), vec3(0.92, 0.96, 1.0), 0.8 * rainfall(time, 0.4, -0.15, 1.3)), color.a);
}
