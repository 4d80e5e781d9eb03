// Particles, lines and trails. Without a texture it draws a soft dot, or the shape that a keyword names.
// A variant may define CLIPPED to draw only inside _Rect.
#shader "Engine/Particle"
#property color _TintColor = 1 1 1 1
#property texture _MainTex
#property vector _Rect = 0 1 0 1
#keywords DISC RING STAR BAND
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
    tint = vertexColor * _TintColor;
    tint.a *= 1.0 - fogAt(worldPosition());
    gl_Position = toClip(worldPosition());
}

#fragment
void main()
{
    vec2 point = abs(uv * 2.0 - 1.0);
    fragColor = tint;
#if defined(TEXTURED)
    fragColor *= texture(_MainTex, uv);
#elif defined(DISC)
    fragColor.a *= 1.0 - smoothstep(0.8, 1.0, length(point));
#elif defined(RING)
    fragColor.a *= 1.0 - smoothstep(0.04, 0.14, abs(length(point) - 0.85));
#elif defined(STAR)
    fragColor.a *= 1.0 - smoothstep(0.85, 1.05, sqrt(point.x) + sqrt(point.y));
#elif defined(BAND)
    fragColor.a *= 1.0 - smoothstep(0.4, 1.0, point.y);
#else
    fragColor.a *= 1.0 - smoothstep(0.0, 1.0, length(point));
#endif
#ifdef CLIPPED
    fragColor.a *= insideRect(_Rect);
#endif
}
