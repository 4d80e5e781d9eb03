// The start of a shader that darkens what lies under it.
#property color _ShadowColor = #B4B9E0
#queue 2600
#blend multiply
#depth test
#cull off
#shadow off

vec4 shade(float amount) { return vec4(mix(vec3(1.0), _ShadowColor.rgb, amount), 1.0); }

float onMap(vec2 uv) { return step(max(abs(uv.x - 0.5), abs(uv.y - 0.5)), 0.5); }
