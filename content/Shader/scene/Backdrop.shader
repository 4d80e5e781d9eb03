// Plain black that neither light nor fog reaches. With DOME, a unit sphere closes round the viewer and hides all that is further off.
#shader "Osk/scene/Backdrop"
#property float _Radius = 14
#keywords DOME
#cull off
#shadow off

#vertex
void main()
{
#ifdef DOME
    gl_Position = toClip(cameraPosition + vertexNormal * _Radius);
#else
    gl_Position = toClip(worldPosition());
#endif
}

#fragment
void main() { fragColor = vec4(0.0, 0.0, 0.0, 1.0); }
