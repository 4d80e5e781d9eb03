// Sun shadows and local lights. Include it before #vertex and #fragment.

#ifdef SUN_SHADOWS
uniform sampler2DShadow engineShadowMap;

// The share of sunlight that arrives, 0 to 1. The place is lifted off its surface so that it does not shade itself.
float sunReaching(vec3 position, vec3 normal)
{
    const float texel = 1.0 / 2048.0;
    vec3 spot = (worldToNearShadow * vec4(position + normal * shadowTexel.x * 2.5, 1.0)).xyz;
#ifdef HIGH_QUALITY
    float isFar = step(0.98, max(max(abs(spot.x), abs(spot.y)), abs(spot.z)));
    spot = mix(spot, (worldToFarShadow * vec4(position + normal * shadowTexel.y * 1.8, 1.0)).xyz, isFar);
    vec3 uv = vec3(spot.x * 0.25 + 0.25 + isFar * 0.5, spot.yz * 0.5 + 0.5);
    vec3 reach = vec3(texel * 0.5, texel, 0.0) * mix(1.6, 0.9, isFar);
    float light = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            light += texture(engineShadowMap, uv + reach * vec3(x, y, 0.0)) / 9.0;
#else
    vec3 uv = spot * 0.5 + 0.5;
    const vec3 reach = vec3(0.6, -0.6, 0.0) * texel;
    float light = 0.25 * (texture(engineShadowMap, uv + reach.xxz) + texture(engineShadowMap, uv + reach.xyz)
        + texture(engineShadowMap, uv + reach.yxz) + texture(engineShadowMap, uv + reach.yyz));
#endif
    float covered = saturate((0.98 - max(max(abs(spot.x), abs(spot.y)), abs(spot.z))) * 6.0);
    return 1.0 - (1.0 - smoothstep(0.05, 0.95, light)) * covered * shadowStrength;
}
#else
float sunReaching(vec3 position, vec3 normal) { return 1.0; }
#endif

#ifdef LOCAL_LIGHTS
uniform vec4 engineLights[MAX_LIGHTS * 3];
uniform int engineLightCount;

vec3 localLight(vec3 position, vec3 normal)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < engineLightCount; i++)
    {
        vec4 place = engineLights[i * 3], cone = engineLights[i * 3 + 2];
        vec3 offset = (position - place.xyz) * place.w;
        float squared = dot(offset, offset);
        vec3 direction = offset * inversesqrt(squared + 1e-6);
        float falloff = saturate(1.0 - squared);
        float facing = saturate(0.55 - dot(direction, normal) * 0.6);
        sum += engineLights[i * 3 + 1].rgb * (falloff * falloff * facing * saturate(dot(direction, cone.xyz) + cone.w));
    }
    return sum;
}
#else
vec3 localLight(vec3 position, vec3 normal) { return vec3(0.0); }
#endif

// Two soft steps from shade to full sun, by how squarely a surface faces it.
float toonRamp(float facing) { return smoothstep(-0.04, 0.14, facing) * 0.62 + smoothstep(0.28, 0.56, facing) * 0.38; }
