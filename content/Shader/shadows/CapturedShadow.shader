// Lies on a floor, and shows only the shadows that a depth-capture light has seen.
#shader "Osk/scene/CapturedShadow"
#include "_floor_shade.glsl"

uniform mat4 _LightProjection;
uniform sampler2D _ShadowDepthMap;
varying vec3 spot;

#vertex
void main()
{
    spot = (_LightProjection * vec4(worldPosition(), 1.0)).xyz * 0.5 + 0.5;
    gl_Position = toClip(worldPosition());
}

#fragment
void main()
{
    const float bias = 0.004;
    ivec2 size = textureSize(_ShadowDepthMap, 0);
    float covered = 0.0;
    for (int tap = 0; tap < 4; tap++)
    {
        // Two channels make one number, so they cannot be filtered.
        ivec2 texel = clamp(ivec2(spot.xy * vec2(size)) + ivec2(tap & 1, tap >> 1), ivec2(0), size - 1);
        covered += step(dot(texelFetch(_ShadowDepthMap, texel, 0).rg, vec2(1.0, 1.0 / 255.0)) + bias, min(spot.z, 1.0)) / 4.0;
    }
    fragColor = shade(covered * onMap(spot.xy));
}
