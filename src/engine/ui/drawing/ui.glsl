// For shaders that draw widgets: call setClipPlace() in the vertex stage and multiply the result by clipOpacity().
// A material with UNCLIPPED skips the regions, which spares every pixel the work where no panel above clips.
#queue 3000
#cull off
#depth off
#shadow off
#keywords UNCLIPPED

#ifndef UNCLIPPED
// Where the point lies in each of up to four clip regions, from -1 to 1.
varying vec4 clipPlaceX;
varying vec4 clipPlaceY;
#endif

#vertex
uniform mat4 _ClipX;
uniform mat4 _ClipY;

void setClipPlace()
{
#ifndef UNCLIPPED
    clipPlaceX = _ClipX * vec4(worldPosition(), 1.0);
    clipPlaceY = _ClipY * vec4(worldPosition(), 1.0);
#endif
}

#fragment
uniform vec4 _ClipSteepX;
uniform vec4 _ClipSteepY;

float clipOpacity()
{
#ifdef UNCLIPPED
    return 1.0;
#else
    vec4 inside = clamp(min((1.0 - abs(clipPlaceX)) * _ClipSteepX, (1.0 - abs(clipPlaceY)) * _ClipSteepY), 0.0, 1.0);
    return inside.x * inside.y * inside.z * inside.w;
#endif
}
