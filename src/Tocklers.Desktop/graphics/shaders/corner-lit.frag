in vec3 inShadow;
in vec3 fromSun;
in vec3 shadowPoint;

uniform sampler2DShadow shadowMap;

out vec4 pixel;

// For solid scenery, which covers most of the screen: it was lit at its corners, and only the shadow is left to look up.
void main()
{
    pixel = vec4(inShadow + fromSun * texture(shadowMap, shadowPoint), 1.0);
}
