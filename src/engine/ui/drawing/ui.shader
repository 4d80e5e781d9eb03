// Sprites, textures and text in one draw. The second uv says what a quad is: a picture and how grey it is,
// a glyph and how much thicker it is, or plain colour.
#shader "Engine/UI"
#property color _Color = 1 1 1 1
#property texture _MainTex
#property texture _Glyphs
#property float _Premultiplied
#blend premultiplied

varying vec2 uv;
varying vec4 tint;
flat varying vec2 paint;

#include "ui.glsl"

#vertex
void main()
{
    paint = vertexSecondUv;
    uv = paint.x == 1.0 ? vertexUv / vec2(textureSize(_Glyphs, 0)) : vertexUv;
    tint = vertexColor * _Color;
    setClipPlace();
    gl_Position = toClip(worldPosition());
}

#fragment
// Keeps pictures at half their stored size, the usual case, off the blurrier halved copies.
const float SharperLevel = -0.75;

// The change of the distance field from one pixel of the glyph sheet to the next.
const float FieldStep = 0.05;

void main()
{
    vec2 across = dFdx(uv), up = dFdy(uv);
    vec4 color = vec4(1.0);
    if (paint.x == 0.0)
    {
        color = texture(_MainTex, uv, SharperLevel);
        color.rgb *= mix(color.a, 1.0, _Premultiplied);
        color.rgb = mix(color.rgb, vec3(brightness(color.rgb)), paint.y);
    }
    else if (paint.x == 1.0)
    {
        vec2 sheet = vec2(textureSize(_Glyphs, 0));
        float perPixel = FieldStep * 0.5 * (length(across * sheet) + length(up * sheet));
        color *= saturate((textureLod(_Glyphs, uv, 0.0).a - 0.5 + paint.y) / perPixel + 0.5);
    }

    fragColor = color * vec4(tint.rgb, 1.0) * (tint.a * clipOpacity());
}
