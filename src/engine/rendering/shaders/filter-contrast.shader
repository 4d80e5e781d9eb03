#shader "Engine/Filter/Contrast"
#property float _Amount = 1
#include "filter.glsl"

// Above the middle, since pastel pictures would otherwise only get brighter.
const float pivot = 0.72;

void main()
{
    vec4 color = picture();
    fragColor = vec4(max((color.rgb - pivot) * _Amount + pivot, 0.0), color.a);
}
