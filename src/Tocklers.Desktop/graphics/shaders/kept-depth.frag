uniform sampler2D kept;
uniform vec2 corner;

// The kept scenery's depth, from where this frame's map lies within the wider kept one.
void main()
{
    gl_FragDepth = texelFetch(kept, ivec2(gl_FragCoord.xy) + ivec2(corner), 0).r;
}
