// Water with rings round the bathers. The mesh's uv runs from 0 to 1 along its x and z.
#shader "Osk/scene/HotSpring"
#property vector _Size = 11.5 21.5     // of the surface, in metres
#property float _RingReach = 1.3       // how many metres a ring spreads before it is gone

uniform vec4 _TouchPoint[30];

float rings(vec2 uv)
{
    float foam = 0.0;
    for (int i = 0; i < _TouchPoint.length(); i++)
    {
        // A newcomer's unused points all lie at the origin.
        vec4 touch = _TouchPoint[i];
        if (touch.w <= 0.0 || touch.xy == vec2(0.0)) continue;

        float range = length((1.0 - uv - touch.xy) * _Size.xy);
        float inside = saturate((0.45 + (1.0 - touch.w) * _RingReach - range) * 5.0);
        foam = max(foam, smoothstep(0.55, 0.85, sin(range * 20.0 - time * 4.0)) * inside * touch.w);
    }
    return foam;
}

#define EXTRA_FOAM(uv) rings(uv)
#include "water.shader"
