// Charts and arcs among the widgets, cut to a rectangle of the viewport.
#shader "Osk/Unlit/RadarRect"
#property vector _Rect = 0 1 0 1
#define FINISH(color) vec4(color.rgb, color.a * insideRect(_Rect))
#include "Colored.shader"
