#include "smoothing.glsl"

uniform sampler2D picture;
uniform sampler2D world;

out vec4 color;

// The interface's premultiplied pixels over the world's, as blending would lay them; its rows run from the top down. The world
// may still need its edges smoothed, which is done here rather than in a pass of its own.
void main()
{
    ivec2 size = textureSize(picture, 0);
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec4 over = texelFetch(picture, ivec2(pixel.x, size.y - 1 - pixel.y), 0);
#ifdef SMOOTHS_WORLD
    vec4 under = vec4(smoothed(world, pixel), 1.0);
#else
    vec4 under = texelFetch(world, pixel, 0);
#endif
    color = over + under * (1.0 - over.a);
}
