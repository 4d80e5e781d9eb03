// The glass of a Mirror. Its camera is an ordinary one that stands behind it, so the picture is turned left for right.
#shader "Osk/scene/Mirror"
#property color _BaseColor = #EBF8FF
#property texture _Rt
#cull off
#shadow off

#vertex
void main()
{
    // From behind there is no glass, or it would block that camera's view.
    bool isInFront = dot(localToWorld()[2], toViewer(worldPosition())) > 0.0;
    gl_Position = isInFront ? toClip(worldPosition()) : vec4(0.0);
}

#fragment
void main() { fragColor = vec4(texture(_Rt, vec2(1.0 - viewportPoint().x, viewportPoint().y)).rgb * _BaseColor.rgb, 1.0); }
