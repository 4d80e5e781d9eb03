#shader "Engine/Filter/Snow"
#include "filter.glsl"

float flakes(float cells, float speed)
{
    vec2 place = (evenPlace() + vec2(0.0, time * speed)) * cells;
    place.x += sin(place.y * 1.3 + time) * 0.2;
    vec2 cell = mod(floor(place), 289.0);
    vec2 middle = 0.2 + 0.6 * vec2(scatter(cell), scatter(cell + 7.0));
    float radius = 0.04 + 0.06 * scatter(cell + 3.0);
    return smoothstep(radius, radius * 0.55, distance(fract(place), middle));
}

void main()
{
    vec4 color = picture();
    float snow = flakes(6.0, 0.16) + 0.9 * flakes(11.0, 0.11) + 0.7 * flakes(19.0, 0.07);
    fragColor = vec4(mix(overcast(color.rgb, 0.45) + vec3(0.02, 0.04, 0.07), vec3(1.0), min(snow, 1.0)), color.a);
}
