// The shared start of photo filters.
#include "screen.glsl"

float scatter(vec2 seed) { return fract(sin(dot(seed, vec2(12.9898, 78.233))) * 43758.5453); }

// The pixel's place in screen heights, so that patterns are not stretched.
vec2 evenPlace() { return uv * vec2(_MainTex_TexelSize.z * _MainTex_TexelSize.y, 1.0); }

vec4 picture() { return clamp(texture(_MainTex, uv), 0.0, 1.0); }

float darkCorners(float strength) { return 1.0 - strength * smoothstep(0.35, 0.8, length(uv - 0.5)); }

// How much of this pixel is raindrop. Density is the share of places that have one.
float rainfall(float seconds, float density, float slant, float size)
{
    float drops = 0.0;
    for (int layer = 1; layer <= 3; layer++)
    {
        vec2 place = evenPlace() * float(layer) / size;
        place.x = (place.x + place.y * slant) * 60.0;
        place.y = place.y * 5.0 + seconds * 9.0 + scatter(vec2(floor(place.x), layer)) * 20.0;
        vec2 inCell = fract(place);
        float streak = smoothstep(0.07 * float(layer), 0.0, abs(inCell.x - 0.5)) * smoothstep(0.7, 0.05, inCell.y) * smoothstep(0.0, 0.05, inCell.y);
        drops += streak * step(scatter(mod(floor(place), 289.0)), density) / float(layer);
    }
    return min(drops, 1.0);
}

vec3 overcast(vec3 color, float amount) { return mix(color, mix(color, vec3(brightness(color)), 0.4) * vec3(0.7, 0.76, 0.88), amount); }
