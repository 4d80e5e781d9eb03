// A flat, tinted picture. A variant may define FINISH(color).
#shader "Osk/Unlit/Transparent Colored"
#property color _Color = 1 1 1 1
#property texture _MainTex
#queue 3000
#blend alpha
#depth test
#cull off
#shadow off

varying vec2 uv;
varying vec4 tint;

#vertex
void main()
{
    uv = tiled(vertexUv, _MainTex_Tiling);
    tint = vertexColor * _Color;
    gl_Position = toClip(worldPosition());
}

#fragment
void main()
{
    fragColor = texture(_MainTex, uv) * tint;
#ifdef FINISH
    fragColor = FINISH(fragColor);
#endif
}
