// Presses a mesh flat onto the floor: by its shadow matrix or, when it was given none, away from the sun.
#shader "Osk/scene/SceneeShadow"
#include "_floor_shade.glsl"
#once

uniform mat4 _shadowMatrix[MAX_INSTANCES];
uniform float _ShadowReflectDis[MAX_INSTANCES];
varying float height;
varying vec2 uv;

#vertex
void main()
{
    const float lift = 0.01, lowestSun = 0.2;
    vec3 position = worldPosition();
    height = position.y - _ShadowReflectDis[gl_InstanceID];
    vec4 pressed = _shadowMatrix[gl_InstanceID] * vec4(position, 1.0);
    position = pressed.w != 0.0 ? pressed.xyz / pressed.w : position - vec3(toSun.xz / max(toSun.y, lowestSun), 1.0).xzy * height;
    uv = vertexUv;
    gl_Position = toClip(position + vec3(0.0, lift, 0.0));
}

#fragment
void main()
{
    if (height < 0.0) discard;
#ifdef HOLES
    if (texture(_MainTex, uv).a < _Cutoff) discard;
#endif
    fragColor = shade(1.0);
}
