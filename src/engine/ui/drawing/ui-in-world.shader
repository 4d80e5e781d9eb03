// Widgets that stand in the world, where nearer things hide them.
#shader "Engine/UIInWorld"
#include "ui.shader"
#depth test
