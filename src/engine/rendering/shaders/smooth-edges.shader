// Finds the direction of each hard edge from the brightness round a pixel, and blurs along it.
#shader "Engine/SmoothEdges"
#include "screen.glsl"

void main()
{
    vec4 corners = vec4(brightness(pixelAt(-0.5, -0.5).rgb), brightness(pixelAt(0.5, -0.5).rgb),
        brightness(pixelAt(-0.5, 0.5).rgb), brightness(pixelAt(0.5, 0.5).rgb));
    vec2 along = vec2(dot(corners, vec4(-1.0, -1.0, 1.0, 1.0)), dot(corners, vec4(1.0, -1.0, 1.0, -1.0)));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.04), -2.5, 2.5) * 0.4;
    fragColor = (pixelAt(along.x, along.y) + pixelAt(-along.x, -along.y)) * 0.5;
}
