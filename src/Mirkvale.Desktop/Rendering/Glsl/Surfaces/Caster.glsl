out vec4 result;

void main() { result = vec4(1.0, 1.0 - gl_FragCoord.z, 0.0, 1.0); }
