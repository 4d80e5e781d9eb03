// The rain of a rainy map.
#shader "Osk/Filter/Rain"
#property float _TimeX = 1
#property float _Value = 0.5      // fade
#property float _Value2 = 0.5     // intensity
#property float _Value3 = 0.12    // slant
#property float _Value4 = 0.275   // speed
#property float _Value5 = 1.5     // size
#property float _Value6 = 0.05    // how much a drop bends the picture
#property float _Value7 = 1       // lightning
#property texture Texture2        // masks the drops
#include "filter.glsl"

void main()
{
    float drops = rainfall(_TimeX * _Value4 * 4.0, _Value2 * 0.8, -_Value3, _Value5) * texture(Texture2, uv).r;
    vec4 color = texture(_MainTex, uv + drops * _Value6 * 0.2);
    float lightning = _Value7 * 0.25 * pow(1.0 - fract(_TimeX / 25.0), 80.0);
    fragColor = vec4(mix(overcast(color.rgb, _Value2), vec3(0.92, 0.96, 1.0), drops * _Value * 1.4) + lightning, color.a);
}
