// Painted colour under a soft two-step sun, with tinted shade, a rim of light and fog.
// A variant may define, before including it: NO_SHADOWS, SHADOW_GAP (metres within which nothing shades it),
// TRANSPARENT, EXTRA_GLOW (a colour) and FINISH(color, edge).
#shader "Engine/Toon"
#property color _BaseColor = 1 1 1 1
#property texture _MainTex
#property color _EmissionColor = 0 0 0 1
#property color _NightGlow = 0 0 0 1    // what it shines with once the ambient light is dim
#property color _ShadeTint = 1 1 1 1    // multiplies the shade; alpha below 1 lets some sun in
#property float _Rim = 0.12
#property float _Gloss = 0
#property float _Mottle = 0             // with MOTTLED: soft patches of lighter and darker, for lawns and sand
#property float _Sway = 0.05            // with WIND: metres
#property float _Cutoff = 0.5           // with CUTOUT
#property float _Reflection = 1         // scales the glint; a reflection probe sets it
#property texture _LightMap             // with LIGHT_MAP: multiplies the paint, over the mesh's own uv
#keywords CUTOUT LIGHT_MAP MOTTLED WIND PART_LOOKS PART_BLENDS
#shadow cutout
#include "lighting.glsl"

#ifndef SHADOW_GAP
#define SHADOW_GAP 0.0
#endif

// At low quality light is worked out per vertex, so the fragment stage needs neither place nor normal, nor, unless a variant
// finishes by the edge, how squarely the surface faces the viewer; and the fog's share is taken from the paint beforehand.
#ifdef LOW_QUALITY
#ifdef MOTTLED
varying vec3 position;
#endif
#ifdef FINISH
varying float edge;
#else
#define FOG_IN_TINT
#endif
#else
varying vec3 position;
varying vec3 normal;
#endif
varying vec4 tint;
#ifdef PART_LOOKS
// A figure joined into one mesh: the second uv's x numbers each vertex's part, which keeps its own colour and shade. Each
// figure gives its tables as its instance's values, so that figures alike draw together: the colours of its parts, then
// their shades, the corners of each part's tile of the atlas (which its picture must not bleed out of), and their finishes
// (x: the rim; y: 1 for a see-through part, which the draw blends over the parts before it).
#define PART_TABLE 16
#ifdef LOW_QUALITY
vec4 partShade;
#else
flat varying vec4 partShade;
#endif
flat varying vec4 partTile;
flat varying vec4 partFinish;
#define SHADE_TINT partShade
#define RIM partFinish.x
#else
#define SHADE_TINT _ShadeTint
#define RIM _Rim
#endif
varying vec3 glow;    // all that is added after lighting, the colour of the fog included
#ifndef FOG_IN_TINT
varying float fog;
#endif
#ifdef TEXTURED
varying vec2 uv;
#endif
#ifdef LIGHT_MAP
varying vec2 lightUv;
#endif

// Shade deepens a colour instead of greying it, and is a little lighter where it faces the sky.
vec3 daylit(vec3 paint, vec3 n, float sun)
{
    vec3 shade = mix(sunLight, shadeLight * SHADE_TINT.rgb, SHADE_TINT.a) * (0.8 + 0.2 * paint) * (1.02 + 0.06 * n.y);
    return paint * mix(shade, sunLight, sun);
}

#vertex
void main()
{
#if defined(LOW_QUALITY) && !defined(MOTTLED)
    vec3 position;
#endif
#ifdef LOW_QUALITY
    vec3 normal;
#endif
#ifdef FOG_IN_TINT
    float fog;
#endif
    position = worldPosition();
#ifdef WIND
    float gust = sin(time * 1.3 + position.x * 0.5 + position.z * 0.3) + 0.4 * sin(time * 2.9 + position.y * 2.0 + position.z);
    position.xz += vec2(0.7, 0.4) * (gust * _Sway);
#endif
    normal = worldNormal();
#ifdef PART_LOOKS
    int part = int(vertexSecondUv.x + 0.5);
    partShade = instanceValue(PART_TABLE + part);
    partTile = instanceValue(PART_TABLE * 2 + part);
    partFinish = instanceValue(PART_TABLE * 3 + part);
    tint = vertexColor * instanceValue(part);
#else
    tint = vertexColor * _BaseColor;
#endif
    fog = fogAt(position);
    glow = _NightGlow.rgb * night;
#ifdef EXTRA_GLOW
    glow += EXTRA_GLOW;
#endif

    // A lit pane shows the colour of its light in place of its paint.
    tint.rgb *= 1.0 - 0.85 * saturate(max(max(glow.r, glow.g), glow.b));
    glow = glow * glowGain + _EmissionColor.rgb;
#ifdef LOW_QUALITY
    tint.rgb = daylit(tint.rgb, normal, toonRamp(dot(normal, toSun))) + tint.rgb * localLight(position, normal);
#ifdef FINISH
    edge = 1.0 - saturate(dot(normal, normalize(toViewer(position))));
#endif
#endif
    glow = mix(glow, fogColorAt(position), fog);
#ifdef FOG_IN_TINT
    tint.rgb *= 1.0 - fog;
#endif
#ifdef TEXTURED
    uv = tiled(vertexUv, _MainTex_Tiling);
#endif
#ifdef LIGHT_MAP
    lightUv = tiled(vertexUv, _LightMap_Tiling);
#endif
    gl_Position = toClip(position);
}

#fragment
uniform sampler2D _Noise;

void main()
{
    vec4 paint = tint;
#if defined(TEXTURED) && defined(PART_LOOKS)
    // As a picture of its own would be clamped at its edges, at whatever size it is drawn. A part without one has an
    // empty tile, and skips the read, which is dear on a software rasteriser.
    vec2 inside = min(0.5 * fwidth(uv), 0.5 * (partTile.zw - partTile.xy));
    vec2 inTile = clamp(uv, partTile.xy + inside, partTile.zw - inside);
    if (partTile.z > partTile.x)
        paint *= texture(_MainTex, inTile);

#ifdef PART_BLENDS
    // What a see-through part leaves wholly clear must not hide what is drawn behind it later.
    if (partFinish.y > 0.5 && paint.a < 0.004) discard;
#endif
#elif defined(TEXTURED)
    paint *= texture(_MainTex, uv);
#endif
#ifdef CUTOUT
    if (paint.a < _Cutoff) discard;
#endif
#ifndef SHADOW_PASS
#ifdef LIGHT_MAP
    paint.rgb *= texture(_LightMap, lightUv).rgb;
#endif
#ifdef MOTTLED
    paint.rgb *= 1.0 + (smoothstep(0.35, 0.65, texture(_Noise, position.xz * 0.035).g) - 0.5) * _Mottle * vec3(1.3, 0.8, 0.6);
#endif
#ifdef LOW_QUALITY
    vec3 color = paint.rgb;
#else
    vec3 n = normalize(gl_FrontFacing ? normal : -normal);
    vec3 view = normalize(toViewer(position));
    float edge = 1.0 - saturate(dot(n, view));
    float sun = toonRamp(dot(n, toSun));
#ifndef NO_SHADOWS
    sun *= sunReaching(position + toSun * SHADOW_GAP, n);
#endif
    vec3 color = daylit(paint.rgb, n, sun);

    // Level ground is seen edge-on for miles, so the rim leaves out what faces straight up.
    float rim = smoothstep(0.55, 0.85, edge) * saturate(6.0 - 6.0 * n.y) * RIM * (1.0 + sun);
    float glint = smoothstep(0.965, 0.985, dot(n, normalize(toSun + view))) * _Gloss * _Reflection * sun;
    color += max(sunLight - color, 0.0) * (rim + glint) + paint.rgb * localLight(position, n);
#endif
#ifdef TRANSPARENT
    fragColor = vec4(color, paint.a);
#elif defined(PART_LOOKS)
    fragColor = vec4(color, partFinish.y > 0.5 ? paint.a : 1.0);
#else
    fragColor = vec4(color, 1.0);
#endif
#ifdef FINISH
    fragColor = FINISH(fragColor, edge);
#endif
#ifdef FOG_IN_TINT
    fragColor.rgb += glow;
#else
    fragColor.rgb = fragColor.rgb * (1.0 - fog) + glow;
#endif
#endif
}
