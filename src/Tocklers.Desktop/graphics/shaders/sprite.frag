in vec2 point;
in vec4 paint;

uniform sampler2D atlas;

out vec4 pixel;

void main()
{
    pixel = texture(atlas, point) * paint;
}
