#shader "Engine/Copy"
#blend alpha
#include "screen.glsl"

void main() { fragColor = texture(_MainTex, uv); }
