#include "smoothing.glsl"

in vec2 point;

uniform sampler2D picture;
uniform sampler2D world;

out vec4 color;

// The interface's premultiplied pixels over the world's, as blending would lay them; its rows run from the top down. The world
// may still need its edges smoothed, which is done here rather than in a pass of its own. Both are read through a sampler that
// takes the nearest pixel.
void main()
{
    vec4 over = texture(picture, vec2(point.x, 1.0 - point.y));
#ifdef SMOOTHS_WORLD
    vec4 under = vec4(smoothed(world, point), 1.0);
#else
    vec4 under = texture(world, point);
#endif
    color = over + under * (1.0 - over.a);
}
