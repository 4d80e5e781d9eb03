// Painted colour as it is, with fog; by night, as the ambient light dims, tinted by _NightColor, as a view out of a window
// darkens. A variant may define TRANSPARENT.
#shader "Engine/Unlit"
#property color _BaseColor = 1 1 1 1
#property color _NightColor = 1 1 1 1    // what the paint is multiplied by once the ambient light is dim
#property texture _MainTex

varying vec2 uv;
varying vec4 tint;
varying vec4 fog;

#vertex
void main()
{
    uv = tiled(vertexUv, _MainTex_Tiling);
    tint = vertexColor * _BaseColor;
    tint.rgb *= mix(vec3(1.0), _NightColor.rgb, night);
    fog = vec4(fogColorAt(worldPosition()), fogAt(worldPosition()));
    gl_Position = toClip(worldPosition());
}

#fragment
void main()
{
    fragColor = tint;
#ifdef TEXTURED
    fragColor *= texture(_MainTex, uv);
#endif
#ifndef TRANSPARENT
    fragColor.a = 1.0;
#endif
    fragColor.rgb = mix(fragColor.rgb, fog.rgb, fog.a);
}
