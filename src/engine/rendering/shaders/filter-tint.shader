#shader "Engine/Filter/Tint"
#property color _Gain = 1 1 1 1
#include "filter.glsl"

void main() { fragColor = picture() * _Gain; }
