#shader "Engine/Filter/Lookup"
#property texture _Table
#property float _Side = 0    // of one square of the table, in pixels; 0 without a table
#include "filter.glsl"

vec3 inSquare(float square, vec2 redGreen)
{
    vec2 pixel = redGreen * (_Side - 1.0) + 0.5;
    return textureLod(_Table, vec2((square * _Side + pixel.x) / _Side, pixel.y) / _Side, 0.0).rgb;
}

void main()
{
    fragColor = picture();
    float blue = fragColor.b * (_Side - 1.0);
    if (_Side > 0.0)
        fragColor.rgb = mix(inSquare(floor(blue), fragColor.rg), inSquare(ceil(blue), fragColor.rg), fract(blue));
}
