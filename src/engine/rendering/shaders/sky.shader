// A gradient with drifting clouds and a sun, which turns to stars and a moon as the ambient light dims.
// While there is fog the horizon takes its colour, so the land melts into it.
#shader "Engine/Sky"
#property color _SkyTint = 1 1 1 1
#property color _TopColor = #8CCBFF
#property color _HorizonColor = #FFF1DC
#property color _NightColor = #1E2757
#property float _Clouds = 0.75     // 0 is a clear sky
#property float _CloudSpeed = 1
#property float _Rotation = 0      // degrees
#depth test
#cull off
#shadow off

varying vec3 ray;

#vertex
void main()
{
    vec2 corner = worldPosition().xy;
    vec2 spread = corner * mix(vec2(viewHalfWidth, viewHalfHeight), vec2(0.5), isParallel);
    ray = cameraForward + cameraRight * spread.x + cameraUp * spread.y;
    gl_Position = vec4(corner, 1.0, 1.0);
}

#fragment
uniform sampler2D _CloudSheet;

float stars(vec3 direction)
{
    vec3 place = direction * 70.0;
    float luck = fract(sin(dot(floor(place), vec3(12.99, 78.23, 37.72))) * 43758.5);
    return step(0.955, luck) * saturate(1.0 - length(fract(place) - 0.5) * 4.0) * (2.0 + sin(time * 2.0 + luck * 900.0));
}

void main()
{
    vec3 direction = normalize(ray);
    float height = max(direction.y, 0.0);
    float haze = hazeAt(height);
    vec3 horizon = mix(_HorizonColor.rgb * _SkyTint.rgb, fogColor.rgb, fogOn);
    vec3 color = skyGradient(skyColor * (1.0 - vec3(0.22, 0.12, 0.0) * height), horizon, haze);

    float toDisc = 1.0 - dot(direction, toSun);
    float shine = saturate((0.0009 - toDisc) * 6000.0) + mix(0.5, 0.2, night) / (1.0 + toDisc * 200.0);
    color = mix(color, vec3(1.2, 1.12, 0.86), saturate(shine) * saturate(height * 12.0));
#ifdef NIGHT
    color += stars(direction) * night * saturate(height * 5.0);
#endif

    vec2 spot = vec2(atan(direction.x, direction.z) / radians(360.0) + _Rotation / 360.0 + time * _CloudSpeed * 0.0004, height * 1.45);
    vec3 sheet = texture(_CloudSheet, vec2(spot.x, clamp(spot.y, 0.01, 0.99))).rgb;
    vec3 cloud = mix(mix(shadeLight, skyColor, 0.25) * 1.12, min(sunLight * 1.04, 1.0), saturate(0.25 + sheet.g * 0.85));
    cloud = mix(cloud * (1.0 - night * 0.45), horizon, haze * 0.8);
    float cover = smoothstep(0.46, 0.53, sheet.r) * saturate((_Clouds - sheet.b) * 30.0) * (1.0 - haze * 0.6);
    fragColor = vec4(mix(color, cloud, cover), 1.0);
}
