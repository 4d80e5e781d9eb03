// The flat shadow of a cut-out, such as a leaf.
#shader "Osk/scene/SceneAlphaShadow"
#property texture _MainTex
#property float _Cutoff = 0.5
#define HOLES
#include "SceneeShadow.shader"
