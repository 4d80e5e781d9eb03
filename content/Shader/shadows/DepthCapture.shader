// What a depth-capture light draws everything with: the distance from the light, coarse in red and fine in green.
#shader "Osk/Camera/DepthCapture"
#cull off

#vertex
void main() { gl_Position = toClip(worldPosition()); }

#fragment
void main()
{
    float steps = gl_FragCoord.z * 255.0;
    fragColor = vec4(floor(steps) / 255.0, fract(steps), 0.0, 1.0);
}
