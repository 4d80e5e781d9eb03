#shader "Engine/Bloom"
#property float _Threshold = 1
#property float _Intensity = 1
#property texture _Glow
#include "screen.glsl"

vec3 around(float reach)
{
    return (pixelAt(-reach, -reach) + pixelAt(reach, -reach) + pixelAt(-reach, reach) + pixelAt(reach, reach)).rgb * 0.25;
}

#pass Pick
#fragment
void main()
{
    vec3 color = around(1.0);
    float peak = max(max(color.r, color.g), max(color.b, 1e-3));
    fragColor = vec4(color * (clamp(peak - _Threshold, 0.0, 4.0) / peak), 1.0);
}

#pass Shrink
#fragment
void main() { fragColor = vec4(around(1.0), 1.0); }

#pass Spread
#blend additive
#fragment
void main() { fragColor = vec4(around(0.75), 1.0); }

#pass Combine
#fragment
void main()
{
    vec4 color = texelFetch(_MainTex, ivec2(gl_FragCoord.xy), 0);

    // Scaling down keeps the hue that cutting each channel off at white would lose.
    vec3 shown = color.rgb / max(max(color.r, color.g), max(color.b, 1.0));
    vec3 glow = 1.0 - exp(-texture(_Glow, uv).rgb * _Intensity);
    fragColor = vec4(mix(shown, vec3(1.0), glow), color.a);
}
