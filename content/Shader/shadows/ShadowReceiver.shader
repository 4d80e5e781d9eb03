// For a ShadowRenderer's quad.
#shader "Osk/scene/ShadowReceiver"
#property texture _ShadowMap
#include "_floor_shade.glsl"

uniform mat4 _ShadowMapMatrix;
varying vec2 uv;

#vertex
void main()
{
    uv = (_ShadowMapMatrix * vec4(worldPosition(), 1.0)).xy * 0.5 + 0.5;
    gl_Position = toClip(worldPosition());
}

#fragment
void main() { fragColor = shade((1.0 - texture(_ShadowMap, uv).r) * onMap(uv)); }
