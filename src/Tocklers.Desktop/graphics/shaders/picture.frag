in vec2 point;

uniform sampler2D picture;

out vec4 color;

// The picture's rows run from the top down, the screen's from the bottom up. It is read through a sampler that takes the nearest
// pixel.
void main()
{
    color = texture(picture, vec2(point.x, 1.0 - point.y));
}
