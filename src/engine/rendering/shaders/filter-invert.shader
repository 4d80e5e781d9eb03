#shader "Engine/Filter/Invert"
#include "filter.glsl"

void main()
{
    vec4 color = picture();
    fragColor = vec4(color.a - color.rgb, color.a);
}
