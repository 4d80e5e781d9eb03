// A gradient with drifting clouds and a sun, which turns to stars and a moon as the ambient light dims.
// While there is fog the horizon takes its colour, so the land melts into it.
#shader "Engine/Sky"
#property color _SkyTint = 1 1 1 1
#property color _TopColor = #8CCBFF
#property color _HorizonColor = #FFF1DC
#property color _NightColor = #1E2757
#property float _Clouds = 0.4      // how much of the sky they cover
#property float _CloudSpeed = 1
#property float _Rotation = 0      // degrees
#depth test
#cull off
#shadow off

varying vec3 ray;
varying vec2 turned;

#vertex
void main()
{
    vec2 corner = worldPosition().xy;
    vec2 spread = corner * mix(vec2(viewHalfWidth, viewHalfHeight), vec2(0.5), isParallel);
    ray = cameraForward + cameraRight * spread.x + cameraUp * spread.y;
    float angle = radians(_Rotation);
    turned = mat2(cos(angle), sin(angle), -sin(angle), cos(angle)) * ray.xz;
    gl_Position = vec4(corner, 1.0, 1.0);
}

#fragment
uniform sampler2D _Noise;

float stars(vec3 direction)
{
    vec3 place = direction * 70.0;
    float luck = fract(sin(dot(floor(place), vec3(12.99, 78.23, 37.72))) * 43758.5);
    return step(0.955, luck) * saturate(1.0 - length(fract(place) - 0.5) * 4.0) * (2.0 + sin(time * 2.0 + luck * 900.0));
}

void main()
{
    float shrink = inversesqrt(dot(ray, ray));
    vec3 direction = ray * shrink;
    float height = max(direction.y, 0.0);
    vec3 horizon = mix(_HorizonColor.rgb * _SkyTint.rgb, fogColor.rgb, fogOn);
    vec3 top = mix(_TopColor.rgb, _NightColor.rgb, night) * _SkyTint.rgb;
    vec3 color = mix(top * (1.0 - vec3(0.22, 0.12, 0.0) * height), horizon, exp(-height * 9.0));

    float toDisc = 1.0 - dot(direction, toSun);
    color += sunLight * vec3(1.0, 0.92, 0.7) * (saturate((0.0009 - toDisc) * 6000.0) + 0.3 / (1.0 + toDisc * 160.0)) * saturate(height * 12.0);
    if (night > 0.0) color += stars(direction) * night * saturate(height * 5.0);

    // Clouds lie on a shallow dome. Where there is more cloud a little nearer the zenith, this is an underside.
    vec2 spot = turned * shrink / (height + 0.42) * 0.27;
    vec2 drift = vec2(time * _CloudSpeed * 0.002, 0.0);
    float floorLevel = 0.84 - _Clouds * 0.36;
    float thickness = texture(_Noise, spot + drift).r - floorLevel;
    float above = texture(_Noise, spot * 0.955 + drift).r - floorLevel;
    vec3 cloud = mix(min(sunLight, 1.0), mix(shadeLight, sunLight, 0.5), smoothstep(-0.03, 0.12, above - thickness * 0.6));
    cloud = mix(cloud * (1.0 - night * 0.4), horizon, exp(-height * 9.0));
    fragColor = vec4(mix(color, cloud, smoothstep(0.0, 0.025, thickness) * saturate(height * 14.0)), 1.0);
}
