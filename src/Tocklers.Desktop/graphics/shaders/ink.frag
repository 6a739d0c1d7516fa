out vec4 pixel;

void main()
{
    pixel = vec4(0.078, 0.078, 0.2, 1.0);
}
