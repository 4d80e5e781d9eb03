// Level water with a drifting net of light. Vertex colours tint it; vertex alpha below 1 marks the shore, where it foams.
// A variant may define EXTRA_FOAM(uv), from 0 to 1.
#shader "Engine/Water"
#property color _BaseColor = #7FD3E6D9
#property color _FoamColor = #FFFFFF
#property float _RippleSize = 1.6      // metres across one cell of the net
#property float _Speed = 1
#queue 2900
#blend alpha
#depth test
#cull off
#shadow off
#include "lighting.glsl"

varying vec3 position;
varying vec4 tint;
varying float fog;
varying vec2 uv;

#vertex
void main()
{
    position = worldPosition();
    tint = vertexColor;
    uv = vertexUv;
    fog = fogAt(position);
    gl_Position = toClip(position);
}

#fragment
uniform sampler2D _Noise;

void main()
{
    const vec3 up = vec3(0.0, 1.0, 0.0);
    float clock = time * _Speed;
    vec2 spot = position.xz / (_RippleSize * 8.0);
    float swell = texture(_Noise, spot * 0.7 + clock * vec2(0.011, -0.007)).g;
    vec2 wobble = sin(spot.yx * 70.0 + clock * 1.1) * 0.006 + swell * 0.06;
    float net = 1.0 - smoothstep(0.02, 0.12, texture(_Noise, spot + wobble + clock * 0.006).b);

    vec3 view = toViewer(position);
    float range = length(view);
    float grazing = 1.0 - abs(view.y) / range;
    grazing *= grazing;
    vec3 paint = _BaseColor.rgb * tint.rgb * (0.94 + swell * 0.12);
    float shore = 1.0 - tint.a;
    float foam = smoothstep(0.62, 0.68, shore + (swell - 0.5) * 0.3 * shore + sin(clock * 1.2 + shore * 14.0) * 0.1 * shore);
    float white = max(foam * 0.9, net * smoothstep(0.3, 0.7, swell) * 0.55 * saturate(1.3 - range / (_RippleSize * 30.0)));
#ifdef EXTRA_FOAM
    white = max(white, EXTRA_FOAM(uv));
#endif
    paint = mix(paint, _FoamColor.rgb, max(white, shore * 0.3));

    vec3 light = mix(shadeLight, sunLight, 0.35 + 0.65 * sunReaching(position, up)) + localLight(position, up);
    vec3 color = mix(paint * light, fogColor.rgb, max(grazing * grazing * 0.22, fog));
    fragColor = vec4(color, mix(_BaseColor.a * (1.0 - shore * 0.5), 1.0, max(max(white, grazing * grazing), fog)));
}
