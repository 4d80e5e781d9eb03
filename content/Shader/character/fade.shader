#shader "Osk/character/fade"
#property float _HideWidth = 1    // 1 is solid, 0 is gone
#define FINISH(color, edge) vec4(color.rgb, color.a * saturate(_HideWidth))
#include "_see_through.glsl"
