// Panes that the day clock lights from inside.
#shader "Osk/scene/Window"
#property float _Gloss = 0.6
#define EXTRA_GLOW (_WindowColor.rgb * _WindowLightPower / 3.0)
#include "toon.shader"
#property color _WindowColor = #FFC24D    // at the clock's usual power of 3
#property float _WindowLightPower = 0
