// Softens the picture behind a window: shrink it, then blur up and down, then sideways.
#shader "Osk/ui/Blur"
#property float _Parameter = 1    // pixels between samples
#include "screen.glsl"

vec4 blurred(vec2 way)
{
    vec4 sum = pixelAt(0.0, 0.0) * 0.22;
    const vec3 weights = vec3(0.19, 0.13, 0.07);
    for (int i = 0; i < 3; i++)
    {
        vec2 offset = way * _Parameter * float(i + 1);
        sum += (pixelAt(offset.x, offset.y) + pixelAt(-offset.x, -offset.y)) * weights[i];
    }
    return sum;
}

#pass Shrink
#fragment
void main() { fragColor = (pixelAt(-0.5, -0.5) + pixelAt(0.5, -0.5) + pixelAt(-0.5, 0.5) + pixelAt(0.5, 0.5)) * 0.25; }

#pass Vertical
#fragment
void main() { fragColor = blurred(vec2(0.0, 1.0)); }

#pass Horizontal
#fragment
void main() { fragColor = blurred(vec2(1.0, 0.0)); }
