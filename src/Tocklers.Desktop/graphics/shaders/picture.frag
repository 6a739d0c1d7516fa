uniform sampler2D picture;

out vec4 color;

// The picture's rows run from the top down, the screen's from the bottom up.
void main()
{
    ivec2 size = textureSize(picture, 0);
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    color = texelFetch(picture, ivec2(pixel.x, size.y - 1 - pixel.y), 0);
}
