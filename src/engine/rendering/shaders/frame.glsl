// Put before both stages of every pass. FrameValues has the same layout.
layout(std140) uniform Frame
{
    mat4 worldToClip;
    mat4 worldToNearShadow;
    mat4 worldToFarShadow;
    vec3 cameraPosition; float time;
    vec3 cameraRight; float viewHalfWidth;
    vec3 cameraUp; float viewHalfHeight;
    vec3 cameraForward; float isParallel;
    vec3 toSun; float shadowStrength;
    vec3 sunLight; float night;
    vec3 shadeLight; float fogOn;
    vec4 fogColor;
    vec3 skyColor; float glowGain;
    vec4 fogTerms;
    vec2 targetSize; vec2 shadowTexel;
};

float saturate(float value) { return clamp(value, 0.0, 1.0); }

float brightness(vec3 color) { return dot(color, vec3(0.3, 0.59, 0.11)); }

vec2 tiled(vec2 uv, vec4 tiling) { return uv * tiling.xy + tiling.zw; }

// Not of unit length.
vec3 toViewer(vec3 position) { return mix(cameraPosition - position, -cameraForward, isParallel); }

// The share of the horizon's colour in the sky, by the upward part of a direction.
float hazeAt(float height) { return exp(-max(height, 0.0) * 8.0); }

// Blue and cream would meet in grey, so by day the band between them is lifted towards turquoise.
vec3 skyGradient(vec3 top, vec3 horizon, float haze)
{
    return mix(top, horizon, haze) + vec3(0.0, 0.2, 0.22) * (haze * (1.0 - haze) * saturate((horizon.r - top.r) * 2.5) * (1.0 - night));
}

// The colour that fog gives a place: that of the sky behind it, so that far hills melt away instead of standing out pale.
vec3 fogColorAt(vec3 position) { return skyGradient(skyColor, fogColor.rgb, hazeAt(normalize(position - cameraPosition).y)); }

// How much of a place the fog hides, 0 to 1.
float fogAt(vec3 position)
{
    float range = distance(position, cameraPosition);
    float squared = range * fogTerms.w;
    return saturate(range * fogTerms.x + fogTerms.y) + 1.0 - exp(-range * fogTerms.z - squared * squared);
}

